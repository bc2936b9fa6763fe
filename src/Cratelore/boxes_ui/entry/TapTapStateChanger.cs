using System.Collections;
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

    protected override void OnEnable() => StartRoutine(Display());

    // Reached by name from the hint's animation events.
    private void DisplayText() => StartRoutine(Display());

    // Reached by name from the hint's animation events.
    private void StartAttrackingAttention() => StartRoutine(AttractAttention());

    private IEnumerator Display()
    {
        yield return new WaitForSeconds(Math.Max(0, _displayDelay));
        _animator.SetTrigger(DisplayTrigger);
        StartRoutine(AttractAttention());
    }

    private IEnumerator AttractAttention()
    {
        var wait = new WaitForSeconds(Math.Max(0, _attentionPeriod));
        while (true)
        {
            yield return wait;
            _animator.SetTrigger(AttentionTrigger);
        }
    }
}
