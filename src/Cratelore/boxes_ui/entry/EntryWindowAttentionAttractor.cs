using Engine.Animation;
using Engine.Core;
using Engine.Routines;

namespace Cratelore.Boxes.UI;

/// <summary>Makes the waiting box pulse: "AttractAttention" once every period until stopped; the first one period after it starts.</summary>
public sealed class EntryWindowAttentionAttractor : Component
{
    public const string AttentionTrigger = "AttractAttention";

    [Required] internal Animator _windowAnimator = null!;
    internal float _attentionAttractionPeriod;

    private RoutineHandle? _attraction;
    private ReusableRoutines<Pulses>? _pulses;
    private WaitForSeconds? _period;

    /// <summary>While set (reduced motion), the box waits without pulsing.</summary>
    public bool IsStill { get; set; }

    public void StartAttentionAttraction()
    {
        StopAttraction();
        if (IsStill) return;
        _attraction = StartRoutine(Pulsing.Next());
    }

    public void StopAttraction() => StopRoutine(_attraction);

    // A copy carries its original's bodies: it makes its own.
    private ReusableRoutines<Pulses> Pulsing => _pulses?.Owner == this ? _pulses : _pulses = new ReusableRoutines<Pulses>(() => new Pulses(this), this);

    /// <summary>Waits one period, then pulses, for ever; the period is read when it starts.</summary>
    private sealed class Pulses : ReusableRoutine
    {
        private readonly EntryWindowAttentionAttractor _attractor;
        private WaitForSeconds? _wait;

        public Pulses(EntryWindowAttentionAttractor attractor) => _attractor = attractor;

        public override bool MoveNext()
        {
            if (Step == 0) _wait = WaitForSeconds.Reuse(ref _attractor._period, Math.Max(0, _attractor._attentionAttractionPeriod));
            else _attractor._windowAnimator.SetTrigger(AttentionTrigger);
            return Yield(_wait, 1);
        }
    }
}
