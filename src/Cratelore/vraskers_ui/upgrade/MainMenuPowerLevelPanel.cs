using Cratelore.Global.SavingSystem;
using Engine.Core;

namespace Cratelore.Vraskers.UpgradeSystem.UI;

/// <summary>Keeps a power-level panel on the selected Vrasker for the life of the scene.</summary>
public sealed class MainMenuPowerLevelPanel : Component
{
    [Required] internal PowerLevelPanel _powerLevelPanel = null!;

    protected override void Awake()
    {
        var player = PlayerDataSavingSystem.ValidatableData;
        _powerLevelPanel.Init(player.SelectedVrasker);
        player.OnVraskerSelected += _powerLevelPanel.Init;
    }

    protected override void OnDestroy()
    {
        PlayerDataSavingSystem.ValidatableData.OnVraskerSelected -= _powerLevelPanel.Init;
        _powerLevelPanel.Dispose();
    }
}
