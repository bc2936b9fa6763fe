using Cratelore.Global.SavingSystem;
using Cratelore.VraskPass;
using Engine.Assets;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.ResourcesMining;

/// <summary>Gives pass tokens on every press; tokens past a level's target carry into the next levels.</summary>
public sealed class PassTokensMiner : ResourceMiner
{
    [SerializeField] private PassTokensMinerConfig? _minerConfig;
    [SerializeField] private PassConfig? _passConfig;

    public PassTokensMiner() : base(null)
    {
    }

    public PassTokensMiner(PassTokensMinerConfig minerConfig, PassConfig passConfig, Button miningButton) : base(miningButton)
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
        // Saturates at the int32 limit, so tokens piling up at the last level never wrap round.
        var raw = new PassInfo((int)Math.Clamp((long)current.PassTokens + tokens, 0, int.MaxValue), current.PassLevel);
        player.Pass = _passConfig.GetValidInfo(raw);
        return true;
    }
}
