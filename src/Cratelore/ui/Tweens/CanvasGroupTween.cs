/*
 * Gives TweenClip its two alpha-specific steps, the reset and the tween, and keeps both authored
 * alphas in range on edit.
 */
using Engine.Assets;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Global.Tweens;

/// <summary>Fades a canvas group to an end alpha. Authored under "Cratelore/Tweens/CanvasGroupTweenClip".</summary>
public sealed class CanvasGroupTween : TweenClip<CanvasGroup>
{
    [SerializeField] internal float _startAlpha;
    [SerializeField] internal float _endAlpha = 1;

    protected override void ResetToStartValue(CanvasGroup group) => group.Alpha = _startAlpha;

    protected override Tween OnPlay(CanvasGroup group) =>
        Tweening.To(group, () => group.Alpha, a => group.Alpha = a, _endAlpha, TweenDuration);

    protected override void OnEdited()
    {
        // The base corrects duration, loops and easing, which this override would otherwise drop.
        base.OnEdited();
        // An edited 1.5 becomes 1 and -0.2 becomes 0.
        Correct(ref _startAlpha, Math.Clamp(_startAlpha, 0, 1), nameof(_startAlpha));
        Correct(ref _endAlpha, Math.Clamp(_endAlpha, 0, 1), nameof(_endAlpha));
    }
}
