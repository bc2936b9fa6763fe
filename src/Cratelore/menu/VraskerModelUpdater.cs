using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Engine.Core;
using Engine.UI;

namespace Cratelore.MainMenu;

/// <summary>Shows the model of the selected Vrasker while active, following every new selection.</summary>
public sealed class VraskerModelUpdater : Component
{
    [Required] internal SpriteRenderer _vraskerModelRenderer = null!;
    [Required] internal GeneralVraskersDatas _vraskerDatas = null!;

    private ValidatablePlayerData? _player;

    protected override void OnEnable()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        ShowVrasker(_player.SelectedVrasker);
        _player.OnVraskerSelected += ShowVrasker;
    }

    protected override void OnDisable()
    {
        if (_player != null) _player.OnVraskerSelected -= ShowVrasker;
    }

    private void ShowVrasker(ValidatableUnlockedVraskerData vrasker)
    {
        // A Vrasker the catalog no longer has keeps the model shown before (the catalog warns once).
        if (_vraskerDatas.TryGetData(vrasker.NameKey, out var data)) _vraskerModelRenderer.Sprite = data.Model;
    }
}
