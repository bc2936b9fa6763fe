using System.Collections;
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

    public void StartAttentionAttraction()
    {
        StopAttraction();
        _attraction = StartRoutine(AttractAttention());
    }

    public void StopAttraction() => StopRoutine(_attraction);

    private IEnumerator AttractAttention()
    {
        var wait = new WaitForSeconds(Math.Max(0, _attentionAttractionPeriod));
        while (true)
        {
            yield return wait;
            _windowAnimator.SetTrigger(AttentionTrigger);
        }
    }
}
