using System.Globalization;
using Cratelore.Global.SavingSystem;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>Chooses the locked or unlocked look of the Vrasker window and hands the entry, and the player's record if any, to its widgets.</summary>
public sealed class VraskerWindowConfigurator : Component
{
    [Required] internal SceneObject _lockedState = null!;
    [Required] internal SceneObject _unlockedState = null!;
    [Required] internal InitializablesWithGeneralVraskerData _initializablesWithGeneralVraskerData = null!;
    [Required] internal InitializablesWithUnlockedVraskerData _initializablesWithUnlockedVraskerData = null!;
    [Required] internal TextLabel _powerLevelText = null!;

    /// <summary>The Vrasker last handed to the window.</summary>
    public GeneralVraskerData? Shown { get; private set; }

    public void Configure(GeneralVraskerData vrasker)
    {
        Shown = vrasker;
        if (PlayerDataSavingSystem.ValidatableData.TryGetUnlockedVrasker(vrasker.NameKey, out var record))
        {
            _unlockedState.SetActive(true);
            _lockedState.SetActive(false);
            _powerLevelText.Text = record.PowerLevel.ToString(CultureInfo.InvariantCulture);
            _initializablesWithGeneralVraskerData.Init(vrasker);
            _initializablesWithUnlockedVraskerData.Init(record);
            return;
        }

        _lockedState.SetActive(true);
        _unlockedState.SetActive(false);
        _powerLevelText.Text = "1";
        _initializablesWithGeneralVraskerData.Init(vrasker);
    }
}
