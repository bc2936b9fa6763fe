using System.Globalization;
using Cratelore.Global.UI;
using Cratelore.Vraskers.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UpgradeSystem.UI;

/// <summary>
/// A Vrasker's power points over the span of its current level, with the progress bar; at the top
/// level the plain total. The veil shows while the bar is full. A Vrasker newly shown sets the bar at
/// once; a change of the Vrasker shown (an upgrade, points won) lets the bar glide, and the veil follows it.
/// </summary>
public sealed class PowerPointsPanel : UnlockedVraskerInfoPanel, IInitializableWithUnlockedVraskerData, IDisposable
{
    public const string AmountFormat = "{0}/{1}";

    [Required] internal TextLabel _amountText = null!;
    [Required] internal Slider _progressSlider = null!;
    [Required] internal SceneObject _upgradeVeil = null!;
    [Required] internal VraskerUpgradeSystemConfig _upgradeSystemConfig = null!;

    private bool _isSliderInited;
    private ValidatableUnlockedVraskerData? _trackingUnlockedVrasker;

    public override void UpdatePanel(ValidatableUnlockedVraskerData vrasker) => UpdatePanel(vrasker, glide: false);

    private void UpdatePanel(ValidatableUnlockedVraskerData vrasker, bool glide)
    {
        var level = vrasker.PowerLevel;
        var points = vrasker.PowerPoints;
        var max = _upgradeSystemConfig.MaxUpgradeLevel;
        var low = _upgradeSystemConfig.GetUpgradeStepInfo(level).PowerPointsRequired;
        var high = level != max ? _upgradeSystemConfig.GetUpgradeStepInfo(level + 1).PowerPointsRequired : 2 * low;
        _amountText.Text = level == max
            ? points.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, AmountFormat, points - low, high - low);
        var progress = (float)(points - low) / (high - low);
        // A table whose only level needs no points has an empty span: its bar stands empty rather than at a value that is not a number.
        SetSliderValue(float.IsNaN(progress) ? 0f : progress, glide);
    }

    public void Init(ValidatableUnlockedVraskerData data)
    {
        if (!_isSliderInited)
        {
            _progressSlider.OnValueChanged.AddListener(UpdateVeil);
            _isSliderInited = true;
        }

        Dispose();
        _trackingUnlockedVrasker = data;
        data.OnPowerPointsAmountChanged += OnRecordChanged;
        data.OnPowerLevelChanged += OnRecordChanged;
        UpdatePanel(data);
    }

    public void Dispose()
    {
        if (_trackingUnlockedVrasker != null)
        {
            _trackingUnlockedVrasker.OnPowerPointsAmountChanged -= OnRecordChanged;
            _trackingUnlockedVrasker.OnPowerLevelChanged -= OnRecordChanged;
        }

        _trackingUnlockedVrasker = null;
    }

    private void SetSliderValue(float value, bool glide)
    {
        if (!glide && _progressSlider is SmoothSlider smooth)
        {
            // A glide still running for the Vrasker shown before must not carry on over this one.
            smooth.CompleteCounting();
            smooth.SetValueImmediately(value);
        }
        else
        {
            _progressSlider.Value = value;
        }
    }

    private void OnRecordChanged(int value)
    {
        if (_trackingUnlockedVrasker != null) UpdatePanel(_trackingUnlockedVrasker, glide: true);
    }

    private void UpdateVeil(float value) => _upgradeVeil.SetActive(value >= _progressSlider.MaxValue);
}
