/*
 * Tweens the button's local scale to a press scale on pointer down and back to the scale captured
 * in Awake on pointer up, each time after the base Button has handled the event.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>A button that shrinks to its press scale while held and springs back on release.</summary>
public sealed class AnimatedButton : Button
{
    /// <summary>Press/release animations duration.</summary>
    [SerializeField] internal float _animDuration;
    [SerializeField] internal Vector3 _pressScale = new(0.9f, 0.9f, 1f);
    [SerializeField] internal Ease _pressEaseType = Ease.OutQuad;
    [SerializeField] internal Ease _releaseEaseType = Ease.OutBack;

    private Vector3 _startScale = Vector3.One;
    private RectTransform? _rectTransform;

    protected override void Awake()
    {
        base.Awake();
        _rectTransform = RectTransform;
        // Read only here, so a release returns to this scale even if other code has changed it
        // since.
        _startScale = _rectTransform.LocalScale;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // The press scale is absolute, not a factor: a button authored at scale 2 shrinks to 0.9,
        // not 1.8.
        ScaleTo(_pressScale, _pressEaseType);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        ScaleTo(_startScale, _releaseEaseType);
    }

    private void ScaleTo(Vector3 scale, Ease ease)
    {
        var rect = _rectTransform ??= RectTransform;
        Tweening.To(rect, () => rect.LocalScale, s => rect.LocalScale = s, scale, _animDuration).SetEase(ease);
    }
}
