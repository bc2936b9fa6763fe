/*
 * Gives TweenClip its two position-specific steps: writing the start position, and a tween to
 * _endPos lasting TweenDuration.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Global.Tweens;

/// <summary>Moves a rectangle's anchored position to an end position. Authored under "Cratelore/Tweens/AnchoredPosTweenClip".</summary>
public sealed class AnchoredPosTween : TweenClip<RectTransform>
{
    /// <summary>
    /// Applied only when _isResettableToStartValue is set; otherwise the move begins at the
    /// rectangle's current position.
    /// </summary>
    [SerializeField] internal Vector2 _startPos;
    [SerializeField] internal Vector2 _endPos;

    protected override void ResetToStartValue(RectTransform rect) => rect.AnchoredPosition = _startPos;

    protected override Tween OnPlay(RectTransform rect) =>
        Tweening.To(rect, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, _endPos, TweenDuration);
}
