/*
 * Gives TweenClip its two scale-specific steps: writing the start scale, and a tween to _maxScale
 * lasting TweenDuration.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Global.Tweens;

/// <summary>Scales a rectangle to a local scale. Authored under "Cratelore/Tweens/ScaleTweenClip".</summary>
public sealed class ScaleTween : TweenClip<RectTransform>
{
    [SerializeField] internal Vector3 _startScale = Vector3.One;
    /// <summary>
    /// This is the end value, not a limit: with a start of 2 and 1 here, the rectangle shrinks.
    /// </summary>
    [SerializeField] internal Vector3 _maxScale = Vector3.One;

    protected override void ResetToStartValue(RectTransform rect) => rect.LocalScale = _startScale;

    protected override Tween OnPlay(RectTransform rect) =>
        Tweening.To(rect, () => rect.LocalScale, s => rect.LocalScale = s, _maxScale, TweenDuration);
}
