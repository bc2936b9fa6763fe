using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Assets;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.ResourcesMining;

/// <summary>
/// Wins or loses trophies for the selected Vrasker on every press. The largest win and loss grow
/// with the Vrasker's power level, from the minimum at level 1 to the maximum at the top level.
/// </summary>
public sealed class TrophiesMiner : ResourceMiner
{
    [SerializeField] private TrophiesMinerConfig? _config;
    [SerializeField] private VraskerUpgradeSystemConfig? _upgradeSystemConfig;

    public TrophiesMiner() : base(null)
    {
    }

    public TrophiesMiner(TrophiesMinerConfig config, VraskerUpgradeSystemConfig upgradeSystemConfig, Button miningButton) : base(miningButton)
    {
        _config = config;
        _upgradeSystemConfig = upgradeSystemConfig;
    }

    protected override bool DoMining()
    {
        if (_config == null || _upgradeSystemConfig == null) return false;
        var lossProbability = Math.Clamp(_config.LossProbability, 0f, 1f);
        var draw = GlobalRandom.Value01();
        var maxLevel = _upgradeSystemConfig.MaxUpgradeLevel;
        var vrasker = PlayerDataSavingSystem.ValidatableData.SelectedVrasker;
        var level = vrasker.PowerLevel;
        var progress = maxLevel > 1 ? (float)(level - 1) / (maxLevel - 1) : 0f;
        var lose = _config.MinTrophiesToLose + Nearest(progress * (_config.MaxTrophiesToLose - _config.MinTrophiesToLose));
        var gain = _config.MinTrophiesToMine + Nearest(progress * (_config.MaxTrophiesToMine - _config.MinTrophiesToMine));
        var change = draw <= lossProbability ? GlobalRandom.RangeInclusive(-lose, 0) : GlobalRandom.RangeInclusive(0, gain);
        // Saturates at the int32 limit instead of wrapping round to a loss.
        vrasker.ActualTrophiesAmount = (int)Math.Clamp((long)vrasker.ActualTrophiesAmount + change, 0, int.MaxValue);
        return true;
    }

    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
