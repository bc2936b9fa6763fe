using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// Stretches its rectangle past its parent's so that it covers the whole window: the dimming of a window kept
/// in a portrait column darkens the pattern beside the column too. In a tall window it covers the parent only,
/// which is then the whole window.
/// </summary>
public sealed class WindowCover : Component
{
    private RectTransform? _rect;
    private RectTransform? _canvas;
    private Rect _coveredFrom;
    private Rect _coveredTo;

    protected override void OnEnable() => Cover();

    protected override void Update() => Cover();

    private void Cover()
    {
        _rect ??= SceneObject.GetComponent<RectTransform>();
        var parent = _rect?.ParentRect;
        if (_rect == null || parent == null) return;
        _canvas ??= RootOf(parent);
        var from = parent.WorldBounds;
        var to = _canvas.WorldBounds;
        if (from == _coveredFrom && to == _coveredTo) return;
        _coveredFrom = from;
        _coveredTo = to;

        var a = parent.ScreenToLocal(to.Min);
        var b = parent.ScreenToLocal(to.Max);
        var inner = parent.Rect;
        _rect.AnchorMin = Vector2.Zero;
        _rect.AnchorMax = Vector2.One;
        _rect.OffsetMin = Vector2.Min(a, b) - new Vector2(inner.XMin, inner.YMin);
        _rect.OffsetMax = Vector2.Max(a, b) - new Vector2(inner.XMax, inner.YMax);
    }

    private static RectTransform RootOf(RectTransform rect)
    {
        while (rect.ParentRect is { } above) rect = above;
        return rect;
    }
}
