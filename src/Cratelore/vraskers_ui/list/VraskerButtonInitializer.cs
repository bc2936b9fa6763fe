/*
 * Joins a button's press to the Vrasker given by Init. Init stores the data and the window and
 * passes the data on to the button's other components, while Awake only attaches the press
 * handler, so the two may run in either order.
 */
using Cratelore.Global.SavingSystem;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>The root of a Vrasker's button: holds its Vrasker and opens the Vrasker window for it when pressed.</summary>
public sealed class VraskerButtonInitializer : Component
{
    [Required] internal Button _vraskerButton = null!;
    [Required] internal InitializablesWithGeneralVraskerData _initializablesWithGeneralVraskerData = null!;

    private GeneralVraskerData? _vraskerData;
    private VraskerWindow? _vraskerWindow;

    public GeneralVraskerData? VraskerData => _vraskerData;

    public void Init(GeneralVraskerData vrasker, VraskerWindow window)
    {
        // The first Vrasker is kept; a later call changes nothing and does not initialise the
        // children again.
        if (_vraskerData != null) return;
        _vraskerData = vrasker;
        _vraskerWindow = window;
        _initializablesWithGeneralVraskerData.Init(vrasker);
    }

    protected override void Awake() => _vraskerButton.OnClick.AddListener(OnPressed);

    protected override void OnDestroy()
    {
        if (Exists(_vraskerButton)) _vraskerButton.OnClick.RemoveListener(OnPressed);
    }

    private void OnPressed()
    {
        if (_vraskerData == null || _vraskerWindow == null) return;
        _vraskerWindow.Open(_vraskerData);
        // A locked Vrasker has no record, so its window opens but there is no novelty to clear.
        if (PlayerDataSavingSystem.ValidatableData.TryGetUnlockedVrasker(_vraskerData.NameKey, out var record)) record.IsNew = false;
    }
}
