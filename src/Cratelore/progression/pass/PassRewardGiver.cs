using Cratelore.Boxes;
using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Engine.Core;

namespace Cratelore.VraskPass;

/// <summary>
/// Gives each completed pass level's reward at the level-up: coins and gems at once, a box through
/// <see cref="OnBoxRewarded"/>. A press that completes several levels gives each level's reward once, in level
/// order. The level the record holds is the only state: nothing is stored for the rewards.
/// </summary>
public sealed class PassRewardGiver : Component
{
    [Required] internal PassConfig _passConfig = null!;

    private ValidatablePlayerData? _player;
    private int _level;

    /// <summary>Raised for each box reward, in level order, after the coins and gems of the levels before it.</summary>
    public event Action<FreeBoxConfig>? OnBoxRewarded;

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        _level = _player.Pass.PassLevel;
        _player.OnPassLevelChanged += OnLevelChanged;
    }

    protected override void OnDestroy()
    {
        if (_player != null) _player.OnPassLevelChanged -= OnLevelChanged;
    }

    private void OnLevelChanged(int level)
    {
        var completed = _level;
        _level = level;
        for (var passed = Math.Max(completed, PassInfo.MinPassLevel); passed < level; passed++) Give(_passConfig.GetReward(passed));
    }

    private void Give(PassLevelReward reward)
    {
        switch (reward.Kind)
        {
            case PassRewardKind.Coins:
                _player!.AddCurrencyAmount(CurrencyType.Coins, reward.Amount);
                break;
            case PassRewardKind.Gems:
                _player!.AddCurrencyAmount(CurrencyType.Gems, reward.Amount);
                break;
            case PassRewardKind.Box when reward.Box != null:
                SafeEvents.Raise(OnBoxRewarded, reward.Box, $"{nameof(OnBoxRewarded)} listener");
                break;
        }
    }
}
