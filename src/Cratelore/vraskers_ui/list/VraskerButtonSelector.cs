/*
 * Swaps the outline sprite by comparing this button's name key with that of the selected Vrasker.
 * Init draws the current selection and then follows the player's selection event until the
 * component is destroyed.
 */
using Cratelore.Global.SavingSystem;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>The outline of a Vrasker's button, which marks the selected Vrasker.</summary>
public sealed class VraskerButtonSelector : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal Image _selectionOutline = null!;
    [SerializeField] internal Sprite? _selectedOutlineSprite;
    [SerializeField] internal Sprite? _deselectedOutlineSprite;

    private bool _isInited;
    private string _vraskerNameKey = string.Empty;

    public void Init(GeneralVraskerData data)
    {
        if (_isInited) return;
        // Buttons wait in a hidden list, so the selection may be followed long before this component wakes.
        WantOnDestroyWithoutAwake();
        // Must precede the first UpdateSelection, which compares against this key.
        _vraskerNameKey = data.NameKey;
        var player = PlayerDataSavingSystem.ValidatableData;
        // The event reports only later selections, so the present one is drawn by hand.
        UpdateSelection(player.SelectedVrasker);
        player.OnVraskerSelected += UpdateSelection;
        _isInited = true;
    }

    protected override void OnDestroy()
    {
        if (_isInited) PlayerDataSavingSystem.ValidatableData.OnVraskerSelected -= UpdateSelection;
    }

    private void UpdateSelection(ValidatableUnlockedVraskerData selected)
    {
        if (string.IsNullOrEmpty(_vraskerNameKey)) Log.Error("Something went wrong. _vraskerNameKey shouldn't be null or empty");
        // Each button judges for itself: when the selection goes from A to B, A's button gets the
        // deselected sprite and B's the selected one.
        _selectionOutline.Sprite = selected.NameKey == _vraskerNameKey ? _selectedOutlineSprite : _deselectedOutlineSprite;
    }
}
