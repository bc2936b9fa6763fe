using System.Numerics;
using Engine.Assets;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// A scroll view: moves <see cref="Content"/> inside <see cref="Viewport"/> by dragging and by the
/// wheel, and keeps it inside the viewport's edges. Normalized positions run from 0 (left, bottom)
/// to 1 (right, top); content smaller than the viewport rests at the left and top. The content
/// is expected to be a direct child of the viewport; put a <see cref="RectMask"/> on the viewport
/// to clip it.
/// </summary>
public sealed class ScrollRect : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _dragStartContentPosition;
    private Vector2 _dragStartPointer;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public bool IsDragging { get; private set; }

    [NotAuthored]
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryBounds(out var content, out var view)) return 0;
            var hidden = content.Width - view.Width;
            return hidden <= 0 ? 0 : Math.Clamp((view.XMin - content.XMin) / hidden, 0, 1);
        }
        set
        {
            if (!TryBounds(out var content, out var view)) return;
            var hidden = MathF.Max(0, content.Width - view.Width);
            var wantedMin = view.XMin - Math.Clamp(value, 0, 1) * hidden;
            Shift(new Vector2(wantedMin - content.XMin, 0));
        }
    }

    [NotAuthored]
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryBounds(out var content, out var view)) return 1;
            var hidden = content.Height - view.Height;
            return hidden <= 0 ? 1 : Math.Clamp((view.YMin - content.YMin) / hidden, 0, 1);
        }
        set
        {
            if (!TryBounds(out var content, out var view)) return;
            var hidden = MathF.Max(0, content.Height - view.Height);
            var wantedMin = view.YMin - Math.Clamp(value, 0, 1) * hidden;
            Shift(new Vector2(0, wantedMin - content.YMin));
        }
    }

    [NotAuthored]
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>Lays the content out and keeps it inside the viewport; the user-interface system calls it every frame.</summary>
    public void ApplyLayout()
    {
        if (Content == null) return;
        Content.SceneObject.GetComponent<ContentSizeFitter>()?.Apply();
        Content.SceneObject.GetComponent<ILayoutGroup>()?.Arrange();
        Clamp();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null) return;
        IsDragging = true;
        _dragStartContentPosition = Content.AnchoredPosition;
        _dragStartPointer = Viewport.ScreenToLocal(eventData.PressPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content == null || !IsDragging) return;
        var moved = Viewport.ScreenToLocal(eventData.Position) - _dragStartPointer;
        if (!Horizontal) moved.X = 0;
        if (!Vertical) moved.Y = 0;
        Content.AnchoredPosition = _dragStartContentPosition + moved;
        Clamp();
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        var step = eventData.ScrollDelta * ScrollSensitivity;
        // The wheel scrolls vertically when it can, otherwise along the horizontal axis.
        Shift(Vertical ? new Vector2(0, -step) : Horizontal ? new Vector2(step, 0) : Vector2.Zero);
        Clamp();
    }

    /// <summary>Scrolls the least that brings <paramref name="target"/>, an object inside the content, wholly into view (or its top, when it is taller than the view).</summary>
    public void ScrollIntoView(RectTransform target)
    {
        if (!TryBounds(out _, out var view) || target.IsDestroyed) return;
        var bounds = InView(target);
        var (min, max) = (bounds.Min, bounds.Max);
        var shift = Vector2.Zero;
        // Local y grows upwards: content moves up (positive shift) to show what lies below the view.
        if (Vertical)
        {
            if (max.Y > view.YMax) shift.Y = view.YMax - max.Y;
            else if (min.Y < view.YMin) shift.Y = Math.Min(view.YMin - min.Y, view.YMax - max.Y);
        }

        if (Horizontal)
        {
            if (min.X < view.XMin) shift.X = view.XMin - min.X;
            else if (max.X > view.XMax) shift.X = Math.Max(view.XMax - max.X, view.XMin - min.X);
        }

        Shift(shift);
        Clamp();
    }

    private void Clamp()
    {
        if (!TryBounds(out var content, out var view)) return;
        var shift = Vector2.Zero;
        if (Horizontal)
        {
            var hidden = content.Width - view.Width;
            var wanted = hidden <= 0 ? view.XMin : Math.Clamp(content.XMin, view.XMin - hidden, view.XMin);
            shift.X = wanted - content.XMin;
        }

        if (Vertical)
        {
            var hidden = content.Height - view.Height;
            var wanted = hidden <= 0 ? view.YMax : Math.Clamp(content.YMax, view.YMax, view.YMax + hidden);
            shift.Y = wanted - content.YMax;
        }

        Shift(shift);
    }

    private void Shift(Vector2 shift)
    {
        if (Content == null || shift == Vector2.Zero) return;
        Content.AnchoredPosition += shift;
    }

    /// <summary>The content's and the viewport's rectangles, both in the viewport's local space.</summary>
    private bool TryBounds(out Rect content, out Rect view)
    {
        content = default;
        view = default;
        if (Content == null || Content.IsDestroyed) return false;
        view = Viewport.Rect;
        content = InView(Content);
        return true;
    }

    /// <summary>The bounds of <paramref name="target"/> in the viewport's local space.</summary>
    private Rect InView(RectTransform target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetWorldCorners(corners);
        var toView = Viewport.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(corners[i], toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }
}
