using Cratelore.Global;
using Engine.Assets;

namespace Cratelore.ResourcesMining;

/// <summary>How likely one press gives gems, and how many.</summary>
public sealed class GemsMinerConfig : DataAsset
{
    [SerializeField] private MinMaxValueInt _gems;
    [SerializeField] private float _miningProbability;

    public MinMaxValueInt Gems => _gems;

    /// <summary>Chance from 0 to 1 that a press gives gems.</summary>
    public float MiningProbability => _miningProbability;

    protected override void OnEdited()
    {
        _gems.Validate(nameof(_gems), ReportCorrection);
        Correct(ref _miningProbability, Math.Clamp(_miningProbability, 0f, 1f), nameof(_miningProbability));
    }
}
