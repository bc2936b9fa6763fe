using System.Globalization;
using System.Text;
using Cratelore.Global.Effects;
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI;
using Cratelore.Global.UI.Effects;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Counts the power-points panel up: the slider jumps to the old progress, then, after a delay, glides to
/// the new one while the text counts from the old points to the new ones and the panel shakes. After the
/// counting time everything is forced to its final state, so the count ends at delay + counting time
/// whatever the slider's and the counter's own durations.
/// </summary>
public sealed partial class PowerPointsPanelCountingVisualizer : Component, ICompletableVisualizer
{
    public const string ShakeBool = "Shake";
    public const string PowerPointsAmountFormat = "{0}/{1}";
    private static readonly CompositeFormat ParsedPowerPointsAmountFormat = CompositeFormat.Parse(PowerPointsAmountFormat);

    [Required] internal SmoothSlider _powerPointsSlider = null!;
    [Required] internal VraskerUpgradeSystemConfig _upgradeSystemConfig = null!;
    [Required] internal SceneObject _powerPointsSliderHandle = null!;
    [Required] internal Animator _powerPointsPanelAnimator = null!;
    [Required] internal TextCounter _powerPointsTextCounter = null!;
    [SerializeField] internal float _countingDuration;
    [SerializeField] internal float _delay;

    private readonly Configuration?[] _configurations = new Configuration?[2];
    private Configuration? _curConfiguration;
    private Configuration? _visualizedConfiguration;
    private RoutineHandle? _visualizing;
    private ReusableRoutines<Visualizing>? _visualizings;
    private WaitForSeconds? _delayWait;
    private WaitForSeconds? _countingWait;
    private readonly Dictionary<int, string> _countFormats = new();
    private readonly string _completedLabel;
    private Action? _onVisualizationCompleted;

    public PowerPointsPanelCountingVisualizer() => _completedLabel = $"{GetType().FullName}.{nameof(OnVisualizationCompleted)}";

    public event Action? OnVisualizationCompleted
    {
        add => _onVisualizationCompleted += value;
        remove => _onVisualizationCompleted -= value;
    }

    public bool IsVisualizing => _visualizing != null;

    public Configuration? CurrentConfiguration => _curConfiguration;

    // Created with the presentation's hidden windows: the first count-ups are worked out in configurations made now.
    protected override void Awake()
    {
        for (var i = 0; i < _configurations.Length; i++) _configurations[i] ??= new Configuration();
    }

    public void Configure(string vraskerName, int minedPowerPoints)
    {
        if (!PlayerDataSavingSystem.ValidatableData.TryGetUnlockedVrasker(vraskerName, out var vrasker))
        {
            Log.Warning($"{GetType().FullName}: \"{vraskerName}\" is not unlocked; there is nothing to count.");
            _curConfiguration = null;
            return;
        }

        // A count-up that is still running keeps reading its own configuration.
        var slot = _visualizing is { IsRunning: true } && ReferenceEquals(_visualizedConfiguration, _configurations[0]) ? 1 : 0;
        var configuration = _configurations[slot];
        if (configuration == null) _configurations[slot] = configuration = new Configuration(this, vrasker, minedPowerPoints);
        else configuration.Set(this, vrasker, minedPowerPoints);
        _curConfiguration = configuration;
    }

    public void Visualize()
    {
        if (_visualizing != null) StopRoutine(_visualizing);
        _visualizing = null;
        if (_curConfiguration == null) return;
        _visualizedConfiguration = _curConfiguration;
        // A copy carries its original's bodies: it makes its own.
        if (_visualizings?.Owner != this) _visualizings = new ReusableRoutines<Visualizing>(() => new Visualizing(this), this);
        var body = _visualizings.Next();
        body.Configuration = _curConfiguration;
        _visualizing = StartRoutine(body);
    }

    public void CompleteVisualization()
    {
        if (_visualizing != null)
        {
            StopRoutine(_visualizing);
            _visualizing = null;
            _powerPointsSlider.CompleteCounting();
            _powerPointsTextCounter.CompleteCounting();
            _powerPointsSliderHandle.SetActive(false);
            _powerPointsPanelAnimator.SetBool(ShakeBool, false);
            SafeEvents.Raise(_onVisualizationCompleted, _completedLabel);
        }

        if (_curConfiguration is { } configuration)
        {
            SetVisualImmediately(configuration.CurrentProgressProportion, configuration.UnlockedVraskerData.PowerPoints,
                configuration.NextUpgradeStepPowerPointsRequired);
        }
    }

    protected override void OnDisable() => CompleteVisualization();

    private void BeginCounting(Configuration configuration)
    {
        SetVisualImmediately(configuration.PreviousProgressProportion, configuration.PreviousPowerPoints, configuration.NextUpgradeStepPowerPointsRequired);
        _powerPointsSlider.SetValueDelayedly(configuration.CurrentProgressProportion, _delay);
        var format = CountFormat(configuration.NextUpgradeStepPowerPointsRequired);
        _powerPointsTextCounter.Count(configuration.PreviousPowerPoints, configuration.UnlockedVraskerData.PowerPoints, format, _delay);
    }

    private void StartShaking()
    {
        _powerPointsSliderHandle.SetActive(true);
        _powerPointsPanelAnimator.SetBool(ShakeBool, true);
    }

    /// <summary>Sets the old state and starts the glide and the count, waits the delay, shakes for the counting time, then completes.</summary>
    private sealed class Visualizing : ReusableRoutine
    {
        private readonly PowerPointsPanelCountingVisualizer _visualizer;

        public Visualizing(PowerPointsPanelCountingVisualizer visualizer) => _visualizer = visualizer;

        public Configuration? Configuration { get; set; }

        public override bool MoveNext()
        {
            var v = _visualizer;
            switch (Step)
            {
                case 0:
                    v.BeginCounting(Configuration!);
                    return Yield(WaitForSeconds.Reuse(ref v._delayWait, v._delay), 1);
                case 1:
                    v.StartShaking();
                    return Yield(WaitForSeconds.Reuse(ref v._countingWait, v._countingDuration), 2);
                default:
                    v.CompleteVisualization();
                    return End();
            }
        }
    }

    // The counter's format with the requirement written in: one per requirement, made the first time it is counted to.
    private string CountFormat(int required)
    {
        if (!_countFormats.TryGetValue(required, out var format))
        {
            format = string.Format(CultureInfo.InvariantCulture, PowerPointsAmountFormat, "{0}", required);
            _countFormats.Add(required, format);
        }

        return format;
    }

    private void SetVisualImmediately(float proportion, int collected, int required)
    {
        _powerPointsSlider.SetValueImmediately(proportion);
        if (_powerPointsTextCounter.TargetText is { } label)
        {
            label.SetFormatted(ParsedPowerPointsAmountFormat, collected, required);
        }
    }
}
