using Cratelore.Global.SavingSystem;
using Cratelore.VraskPass;
using Engine.Randomness;

namespace Cratelore.ResourcesMining;

/// <summary>Gives pass tokens on every press; tokens past a level's target carry into the next levels.</summary>
public sealed class PassTokensMiner : ResourceMiner
{
    private readonly PassTokensMinerConfig? _minerConfig;
    private readonly PassConfig? _passConfig;

    public PassTokensMiner()
    {
    }

    public PassTokensMiner(PassTokensMinerConfig minerConfig, PassConfig passConfig)
    {
        _minerConfig = minerConfig;
        _passConfig = passConfig;
    }

    protected override bool DoMining()
    {
        if (_minerConfig == null || _passConfig == null) return false;
        var tokens = GlobalRandom.RangeInclusive(_minerConfig.PassTokens.MinValue, _minerConfig.PassTokens.MaxValue);
        var player = PlayerDataSavingSystem.ValidatableData;
        var current = player.Pass;
        var raw = new PassInfo(current.PassTokens + tokens, current.PassLevel);
        player.Pass = _passConfig.GetValidInfo(raw);
        return true;
    }
}
