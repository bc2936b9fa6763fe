using Cratelore.Global.UI.Effects;
using Engine.Assets;

namespace Cratelore.ResourcesMining.Effects;

/// <summary>
/// The authored numbers and curves of the coin effect; the scene gives them their start and target
/// points when it sets up the effect's installer.
/// </summary>
public sealed class CoinResourceMiningVisualizerConfig : DataAsset
{
    [SerializeField] private CoinResourceMiningVisualizerSettings _settings = new();

    public CoinResourceMiningVisualizerSettings Settings => _settings;

    protected override void OnEdited()
    {
        var settings = _settings;
        Correct(ref settings._coinsOverTime, Math.Max(CoinResourceMiningVisualizerSettings.MinCoinsOverTime, settings._coinsOverTime), "_settings._coinsOverTime");
        Correct(ref settings._visualizationDuration, Math.Max(0f, settings._visualizationDuration), "_settings._visualizationDuration");
        Correct(ref settings._minDurationFactor, Math.Clamp(settings._minDurationFactor, 0f, 1f), "_settings._minDurationFactor");
        Correct(ref settings._scalingTimeFactor, Math.Clamp(settings._scalingTimeFactor, 0f, 1f), "_settings._scalingTimeFactor");
    }
}
