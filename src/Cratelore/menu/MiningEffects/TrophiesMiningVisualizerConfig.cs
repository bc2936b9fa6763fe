using Engine.Assets;
using Engine.Maths;

namespace Cratelore.ResourcesMining.Effects;

/// <summary>
/// How long the trophies income stays on screen after its last change, and its colours for a gain, no
/// change and a loss. Authored under "Cratelore/Visualizers/TrophiesVisualizerConfig".
/// </summary>
public sealed class TrophiesMiningVisualizerConfig : DataAsset
{
    public const string DefaultFileName = "TrophiesVisualizerConfig";

    /// <summary>Time to wait for changes of earned trophies amount before hiding counter text.</summary>
    [SerializeField] private float _waitingTime;

    [SerializeField] private Color _positiveIncomeColor = new(0f, 1f, 0f, 1f);
    [SerializeField] private Color _zeroIncomeColor = new(1f, 1f, 1f, 1f);
    [SerializeField] private Color _negativeincomeColor = new(1f, 0f, 0f, 1f);

    public float WaitingTime => _waitingTime;

    public Color PositiveIncomeColor => _positiveIncomeColor;

    public Color ZeroIncomeColor => _zeroIncomeColor;

    public Color NegativeIncomeColor => _negativeincomeColor;

    protected override void OnEdited() =>
        Correct(ref _waitingTime, float.IsFinite(_waitingTime) ? Math.Max(0f, _waitingTime) : 0f, nameof(_waitingTime));
}
