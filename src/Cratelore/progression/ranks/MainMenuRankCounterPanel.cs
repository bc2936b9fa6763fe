using Cratelore.Global.SavingSystem;
using Engine.Core;

namespace Cratelore.TrophyRoad;

/// <summary>Binds the main menu's rank counter to the selected Vrasker, and to each newly selected one.</summary>
public sealed class MainMenuRankCounterPanel : Component
{
    [Required] internal RankCounterPanel _rankCounterPanel = null!;

    private ValidatablePlayerData? _player;

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        _rankCounterPanel.Init(_player.SelectedVrasker);
        _player.OnVraskerSelected += _rankCounterPanel.Init;
    }

    protected override void OnDestroy()
    {
        if (_player != null) _player.OnVraskerSelected -= _rankCounterPanel.Init;
        _rankCounterPanel.Dispose();
    }
}
