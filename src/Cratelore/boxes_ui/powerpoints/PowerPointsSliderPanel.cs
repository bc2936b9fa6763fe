using Cratelore.Global.SavingSystem;
using Cratelore.Localization;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// The progress slider's panel: the upgrade veil covers it while the slider is full, and a line says
/// whether these points made the Vrasker upgradable or it was upgradable already.
/// </summary>
public sealed class PowerPointsSliderPanel : Component
{
    [Required] internal Slider _slider = null!;
    [Required] internal SceneObject _upgradeVeil = null!;
    [Required] internal LocalizableText _upgradePossibilityText = null!;
    [Required] internal string _upgradePossibilityFragmentID = string.Empty;
    [Required] internal string _previouslyUpgradableDescriptionKey = string.Empty;
    [Required] internal string _newlyUpgradableDescriptionKey = string.Empty;
    [Required] internal VraskerUpgradeSystemConfig _upgradeConfig = null!;

    /// <summary>Characters the upgrade line has room for from the window's first opening: either line, in every language, fits.</summary>
    private const int UpgradeLineRoom = 64;

    private readonly Action<float> _updateUpgradeVeil;
    private bool _isSubscribed;

    public PowerPointsSliderPanel() => _updateUpgradeVeil = UpdateUpgradeVeil;

    // Created with the presentation's hidden windows, it listens from then on.
    protected override void Awake() => Subscribe();

    protected override void OnDestroy()
    {
        if (_isSubscribed && Exists(_slider)) _slider.OnValueChanged.RemoveListener(_updateUpgradeVeil);
    }

    public void Configure(GeneralVraskerData vraskerData, int minedPowerPoints)
    {
        // Configured before the window's first frame: the veil must follow the slider from the count's first value.
        Subscribe();
        _upgradePossibilityText.TargetText?.Reserve(UpgradeLineRoom);
        var line = _upgradePossibilityText.SceneObject;
        if (!PlayerDataSavingSystem.ValidatableData.TryGetUnlockedVrasker(vraskerData.NameKey, out var vrasker))
        {
            Log.Warning($"{GetType().FullName}: \"{vraskerData.NameKey}\" is not unlocked; no upgrade line is shown.");
            line.SetActive(false);
            return;
        }

        if (vrasker.PowerLevel >= _upgradeConfig.MaxUpgradeLevel)
        {
            line.SetActive(false);
            return;
        }

        line.SetActive(true);
        var required = _upgradeConfig.GetUpgradeStepInfo(vrasker.PowerLevel + 1).PowerPointsRequired;
        if (vrasker.PowerPoints < required)
        {
            line.SetActive(false);
            return;
        }

        var key = vrasker.PowerPoints - minedPowerPoints < required ? _newlyUpgradableDescriptionKey : _previouslyUpgradableDescriptionKey;
        _upgradePossibilityText.SetFragmentContent(_upgradePossibilityFragmentID, key);
    }

    private void Subscribe()
    {
        if (_isSubscribed) return;
        _isSubscribed = true;
        _slider.OnValueChanged.AddListener(_updateUpgradeVeil);
    }

    private void UpdateUpgradeVeil(float value) => _upgradeVeil.SetActive(value >= _slider.MaxValue);
}
