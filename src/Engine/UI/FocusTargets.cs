using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Which widgets the keyboard focus can reach and in what order: those a click at their visible centre
/// would reach (a widget scrolled out of its view counts while its view shows), read as a page is.
/// </summary>
internal static class FocusTargets
{
    public static bool IsReachable(UISystem ui, Selectable selectable)
    {
        if (selectable.IsDestroyed || !selectable.IsInteractable()) return false;
        var bounds = selectable.RectTransform.WorldBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return false;
        var clip = new Rect(0, 0, ui.ScreenSize.X, ui.ScreenSize.Y);
        SceneObject? mask = null;
        for (var o = selectable.SceneObject.Parent; o != null; o = o.Parent)
        {
            var rectMask = o.GetComponent<RectMask>();
            if (rectMask is not { IsActiveAndEnabled: true }) continue;
            clip = clip.Intersect(rectMask.RectTransform.WorldBounds);
            mask ??= o;
        }

        if (clip.Width < 2 || clip.Height < 2) return false;
        var probe = new System.Numerics.Vector2(
            Math.Clamp(bounds.Center.X, clip.XMin + 1, clip.XMax - 1),
            Math.Clamp(bounds.Center.Y, clip.YMin + 1, clip.YMax - 1));
        var hit = ui.Raycast(probe);
        if (hit == null) return false;
        return IsWithin(hit, selectable.SceneObject) || IsWithin(selectable.SceneObject, hit) || (mask != null && IsWithin(hit, mask));
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == ancestor) return true;
        }

        return false;
    }

    /// <summary>Widgets of one scroll view keep together, placed where the view is, in the order of their places inside it.</summary>
    public static void SortInReadingOrder(List<Selectable> widgets)
    {
        var blocks = new List<(Rect Bounds, List<Selectable> Members)>();
        var byView = new Dictionary<SceneObject, List<Selectable>>();
        foreach (var widget in widgets)
        {
            var view = OutermostMask(widget.SceneObject);
            if (view == null)
            {
                blocks.Add((widget.RectTransform.WorldBounds, [widget]));
                continue;
            }

            if (!byView.TryGetValue(view, out var members))
            {
                members = new List<Selectable>();
                byView.Add(view, members);
                blocks.Add((view.GetComponent<RectTransform>()!.WorldBounds, members));
            }

            members.Add(widget);
        }

        foreach (var members in byView.Values) ReadingOrder.Sort(members, static w => w.RectTransform.WorldBounds);
        ReadingOrder.Sort(blocks, static b => b.Bounds);
        widgets.Clear();
        foreach (var block in blocks) widgets.AddRange(block.Members);
    }

    private static SceneObject? OutermostMask(SceneObject o)
    {
        SceneObject? found = null;
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) found = p;
        }

        return found;
    }
}
