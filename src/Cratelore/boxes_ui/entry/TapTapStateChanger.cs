using Engine.Animation;
using Engine.Core;
using Engine.Routines;

namespace Cratelore.Boxes.UI;

/// <summary>
/// The tap hint under the box: each time it becomes active it waits, shows its text ("DisplayText"),
/// then pulses ("AttractAttention") once every period. Its routines stop with its object.
/// </summary>
public sealed class TapTapStateChanger : Component
{
    public const string DisplayTrigger = "DisplayText";
    public const string AttentionTrigger = "AttractAttention";

    [Required] internal Animator _animator = null!;
    internal float _displayDelay;
    internal float _attentionPeriod;

    private ReusableRoutines<Display>? _displays;
    private ReusableRoutines<PeriodicTrigger>? _pulses;
    private WaitForSeconds? _delay;

    /// <summary>While set (reduced motion), the hint shows at once and never pulses.</summary>
    public bool IsStill { get; set; }

    // Created with the presentation's hidden windows: the first showing starts bodies made now.
    protected override void Awake()
    {
        ReserveRoutines(2);
        WaitForSeconds.Reuse(ref _delay, Math.Max(0, _displayDelay));
        Displays.Next();
        Pulses.Next();
    }

    protected override void OnEnable() => StartDisplay();

    // Reached by name from the hint's animation events.
    private void DisplayText() => StartDisplay();

    // Reached by name from the hint's animation events.
    private void StartAttrackingAttention()
    {
        if (!IsStill) StartPulses();
    }

    // A copy carries its original's bodies: it makes its own.
    private ReusableRoutines<Display> Displays => _displays?.Owner == this ? _displays : _displays = new ReusableRoutines<Display>(() => new Display(this), this);

    private ReusableRoutines<PeriodicTrigger> Pulses => _pulses?.Owner == this
        ? _pulses
        : _pulses = new ReusableRoutines<PeriodicTrigger>(() => new PeriodicTrigger(_animator, AttentionTrigger, () => _attentionPeriod), this);

    private void StartDisplay() => StartRoutine(Displays.Next());

    private void StartPulses() => StartRoutine(Pulses.Next());

    /// <summary>Waits the delay (not when still), shows the text, then starts the pulses (not when still).</summary>
    private sealed class Display : ReusableRoutine
    {
        private readonly TapTapStateChanger _hint;

        public Display(TapTapStateChanger hint) => _hint = hint;

        public override bool MoveNext()
        {
            if (Step == 0 && !_hint.IsStill) return Yield(WaitForSeconds.Reuse(ref _hint._delay, Math.Max(0, _hint._displayDelay)), 1);
            _hint._animator.SetTrigger(DisplayTrigger);
            if (!_hint.IsStill) _hint.StartPulses();
            return End();
        }
    }
}
