using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places the active children of its object one after another along an axis, with spacing and
/// padding, aligned inside the padded rectangle. Children keep their own sizes unless the group
/// controls the size on an axis. Children are anchored at the group's top-left corner. Children that
/// fit their own size (a nested group with a <see cref="ContentSizeFitter"/>) are fitted before they
/// are measured, so a column of grids settles in one frame.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutGroup
{
    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    public ChildAlignment ChildAlignment { get; set; } = ChildAlignment.UpperLeft;

    /// <summary>Stretch the children over the padded width (the cross axis of a vertical group; shared out along a horizontal one).</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Stretch the children over the padded height (the cross axis of a horizontal group; shared out along a vertical one).</summary>
    public bool ChildControlHeight { get; set; }

    protected abstract bool IsVertical { get; }

    /// <summary>The size the children need: their sizes, the spacing between them and the padding.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var main = 0f;
            var cross = 0f;
            var count = 0;
            var children = SceneObject.Children;
            FitChildren(children);
            for (var i = 0; i < children.Count; i++)
            {
                var child = LaidOutChild(children[i]);
                if (child == null) continue;
                var size = child.Size;
                main += IsVertical ? size.Y : size.X;
                cross = MathF.Max(cross, IsVertical ? size.X : size.Y);
                count++;
            }

            if (count > 1) main += Spacing * (count - 1);
            return IsVertical
                ? new Vector2(cross + Padding.Horizontal, main + Padding.Vertical)
                : new Vector2(main + Padding.Horizontal, cross + Padding.Vertical);
        }
    }

    /// <summary>Places the children now; the user-interface system calls it every frame before drawing.</summary>
    public void Arrange()
    {
        var own = RectTransform.Rect;
        var innerWidth = own.Width - Padding.Horizontal;
        var innerHeight = own.Height - Padding.Vertical;
        var children = SceneObject.Children;
        FitChildren(children);
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOutChild(children[i]) != null) count++;
        }

        if (count == 0) return;
        var spacingTotal = Spacing * (count - 1);
        var shareMain = IsVertical
            ? ChildControlHeight ? MathF.Max(0, (innerHeight - spacingTotal) / count) : -1
            : ChildControlWidth ? MathF.Max(0, (innerWidth - spacingTotal) / count) : -1;
        var controlCross = IsVertical ? ChildControlWidth : ChildControlHeight;

        var total = spacingTotal;
        for (var i = 0; i < children.Count; i++)
        {
            var child = LaidOutChild(children[i]);
            if (child == null) continue;
            total += shareMain >= 0 ? shareMain : IsVertical ? child.Size.Y : child.Size.X;
        }

        var (alignX, alignY) = AlignmentFactors(ChildAlignment);
        var mainFree = (IsVertical ? innerHeight : innerWidth) - total;
        var cursor = (IsVertical ? Padding.Top : Padding.Left) + mainFree * (IsVertical ? alignY : alignX);
        for (var i = 0; i < children.Count; i++)
        {
            var child = LaidOutChild(children[i]);
            if (child == null) continue;
            var size = child.Size;
            child.AnchorMin = new Vector2(0, 1);
            child.AnchorMax = new Vector2(0, 1);
            if (IsVertical)
            {
                if (shareMain >= 0) size.Y = shareMain;
                if (controlCross) size.X = innerWidth;
            }
            else
            {
                if (shareMain >= 0) size.X = shareMain;
                if (controlCross) size.Y = innerHeight;
            }

            child.SizeDelta = size;
            float left, top;
            if (IsVertical)
            {
                top = cursor;
                left = Padding.Left + (innerWidth - size.X) * alignX;
                cursor += size.Y + Spacing;
            }
            else
            {
                left = cursor;
                top = Padding.Top + (innerHeight - size.Y) * alignY;
                cursor += size.X + Spacing;
            }

            var pivot = child.Pivot;
            child.AnchoredPosition = new Vector2(left + pivot.X * size.X, -(top + (1 - pivot.Y) * size.Y));
        }
    }

    private static void FitChildren(IReadOnlyList<SceneObject> children)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOutChild(children[i]) != null && children[i].GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter) fitter.Apply();
        }
    }

    private static RectTransform? LaidOutChild(SceneObject child)
    {
        if (!child.ActiveSelf || child.IsDestroyed) return null;
        return child.GetComponent<RectTransform>();
    }

    /// <summary>Horizontal factor (0 left, 1 right) and vertical factor measured from the top (0 top, 1 bottom).</summary>
    private static (float X, float Y) AlignmentFactors(ChildAlignment alignment)
    {
        var index = (int)alignment;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }
}
