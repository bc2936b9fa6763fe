/*
 * Keeps the latest record given to Init and, on a press, selects it in the player's data by name
 * key. Nothing is subscribed on the record, so Init may replace it freely.
 */
using Cratelore.Global.SavingSystem;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>A button that makes the Vrasker it was last given the selected one.</summary>
public sealed class VraskerSelectionButtonBinder : Component, IInitializableWithUnlockedVraskerData
{
    [Required] internal Button _selectButton = null!;

    private ValidatableUnlockedVraskerData? _curVrasker;

    public void Init(ValidatableUnlockedVraskerData data) => _curVrasker = data;

    protected override void Awake() => _selectButton.OnClick.AddListener(Select);

    protected override void OnDestroy()
    {
        if (Exists(_selectButton)) _selectButton.OnClick.RemoveListener(Select);
    }

    private void Select()
    {
        // A press before the first Init does nothing.
        if (_curVrasker != null) PlayerDataSavingSystem.ValidatableData.SelectVrasker(_curVrasker.NameKey);
    }
}
