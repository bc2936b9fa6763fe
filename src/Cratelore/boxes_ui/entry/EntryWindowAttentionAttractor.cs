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
    private ReusableRoutines<PeriodicTrigger>? _pulses;

    /// <summary>While set (reduced motion), the box waits without pulsing.</summary>
    public bool IsStill { get; set; }

    // Created with the presentation's hidden windows: the first pulse starts a body made now.
    protected override void Awake()
    {
        ReserveRoutines(1);
        Pulsing.Next();
    }

    public void StartAttentionAttraction()
    {
        StopAttraction();
        if (IsStill) return;
        _attraction = StartRoutine(Pulsing.Next());
    }

    public void StopAttraction() => StopRoutine(_attraction);

    // A copy carries its original's bodies: it makes its own.
    private ReusableRoutines<PeriodicTrigger> Pulsing => _pulses?.Owner == this
        ? _pulses
        : _pulses = new ReusableRoutines<PeriodicTrigger>(() => new PeriodicTrigger(_windowAnimator, AttentionTrigger, () => _attentionAttractionPeriod), this);
}
