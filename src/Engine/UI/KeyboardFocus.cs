using Engine.Core;
using Engine.Input;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Moves a focus over the buttons and text fields of the current screen from the keyboard: Tab and
/// Shift+Tab in reading order, the arrows to the nearest one in their direction, Enter or Space presses
/// the focused button; a focused text field takes the typing (Enter ends it, Enter again takes it up).
/// A widget is on the current screen when a click at its visible centre would reach it, so windows hide
/// what lies below them; one scrolled out of its view counts, and is scrolled into view when focused.
/// Enter and Space are left to others while nothing is focused.
/// </summary>
public sealed class KeyboardFocus : IFrameSystem
{
    private readonly Scene _scene;
    private readonly UISystem _ui;
    private const int MaxRemembered = 8;
    private readonly List<Selectable> _candidates = new();
    private readonly List<Selectable> _covered = new();
    private Rect _lastBounds;
    private InputField? _resumeTyping;

    private KeyboardFocus(Scene scene)
    {
        _scene = scene;
        _ui = UISystem.For(scene);
    }

    /// <summary>The focus of <paramref name="scene"/>, added to it (after its user interface) on first use.</summary>
    public static KeyboardFocus For(Scene scene)
    {
        var focus = scene.GetSystem<KeyboardFocus>();
        if (focus != null) return focus;
        focus = new KeyboardFocus(scene);
        scene.AddSystem(focus, FramePhase.Early);
        return focus;
    }

    /// <summary>The focused widget, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>True in a frame in which Enter or Space pressed the focused button.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>Where to draw the focus ring, in window pixels; null while nothing is focused.</summary>
    public Rect? RingBounds => Focused != null ? Focused.RectTransform.WorldBounds : null;

    public void Tick(FrameTime time)
    {
        PressedThisFrame = false;
        var input = _scene.Input;
        if (_resumeTyping != null)
        {
            if (_resumeTyping == Focused) _ui.SetSelected(_resumeTyping.SceneObject);
            _resumeTyping = null;
        }

        if (Focused != null && !FocusTargets.IsReachable(_ui, Focused)) LoseFocus();
        else if (_covered.Count > 0) ReturnToUncovered();
        if (Focused != null) _lastBounds = Focused.RectTransform.WorldBounds;
        if (input.PointerDown && Focused != null)
        {
            _covered.Clear();
            Focus(null);
        }

        if (input.IsKeyDown(Key.Tab))
        {
            MoveInOrder(input.IsKeyHeld(Key.Shift) || input.IsKeyDown(Key.Shift) ? -1 : 1);
            return;
        }

        if (Focused == null || Focused is InputField { IsFocused: true }) return;
        if (input.IsKeyDown(Key.Left)) MoveTowards(-1, 0);
        else if (input.IsKeyDown(Key.Right)) MoveTowards(1, 0);
        else if (input.IsKeyDown(Key.Up)) MoveTowards(0, -1);
        else if (input.IsKeyDown(Key.Down)) MoveTowards(0, 1);
        else if (Fresh(input, Key.Enter) || Fresh(input, Key.Space))
        {
            // Held down, Enter and Space repeat; a button is pressed once per press, as by a click.
            if (Focused is Button button) PressedThisFrame = button.Press();
            // The field itself ends the typing on this frame's Enter, so it takes it up from the next frame.
            else if (Focused is InputField field && Fresh(input, Key.Enter)) _resumeTyping = field;
        }
    }

    private static bool Fresh(IInput input, Key key) => input.IsKeyDown(key) && !input.IsKeyRepeated(key);

    /// <summary>Focuses <paramref name="target"/> (null clears the focus); a text field takes the typing.</summary>
    public void Focus(Selectable? target)
    {
        if (Focused is InputField && _ui.Selected == Focused.SceneObject) _ui.SetSelected(null);
        Focused = target;
        if (target == null) return;
        target.SceneObject.GetComponentInParent<ScrollRect>()?.ScrollIntoView(target.RectTransform);
        _lastBounds = target.RectTransform.WorldBounds;
        if (target is InputField) _ui.SetSelected(target.SceneObject);
    }

    /// <summary>The widgets of the current screen that the focus can reach, in reading order.</summary>
    public IReadOnlyList<Selectable> Reachable()
    {
        _candidates.Clear();
        foreach (var selectable in _scene.FindComponents<Selectable>(includeInactive: false))
        {
            if (selectable is Button or InputField && FocusTargets.IsReachable(_ui, selectable)) _candidates.Add(selectable);
        }

        FocusTargets.SortInReadingOrder(_candidates);
        return _candidates;
    }

    private void MoveInOrder(int step)
    {
        var candidates = Reachable();
        if (candidates.Count == 0)
        {
            Focus(null);
            return;
        }

        var index = Focused != null ? IndexOf(candidates, Focused) : -1;
        var next = index < 0 ? (step > 0 ? 0 : candidates.Count - 1) : (index + step + candidates.Count) % candidates.Count;
        Focus(candidates[next]);
    }

    private void MoveTowards(int dx, int dy)
    {
        var from = Focused!.RectTransform.WorldBounds.Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in Reachable())
        {
            if (candidate == Focused) continue;
            var offset = candidate.RectTransform.WorldBounds.Center - from;
            var along = offset.X * dx + offset.Y * dy;
            if (along <= 1f) continue;
            var across = MathF.Abs(dx != 0 ? offset.Y : offset.X);
            // Straight ahead wins over a shorter step to the side.
            var score = along + across * 3f;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        if (best != null) Focus(best);
    }

    /// <summary>
    /// A focused widget that a window came over is remembered and the focus goes to the window's first
    /// widget; when a focused widget goes away, the focus returns to the remembered one that shows again,
    /// else to the widget nearest to where it was.
    /// </summary>
    private void LoseFocus()
    {
        var lost = Focused!;
        Focused = null;
        var covered = !lost.IsDestroyed && lost.IsInteractable();
        var candidates = Reachable();
        if (candidates.Count == 0)
        {
            if (covered) Remember(lost);
            return;
        }

        for (var i = _covered.Count - 1; i >= 0; i--)
        {
            if (IndexOf(candidates, _covered[i]) < 0) continue;
            var back = _covered[i];
            _covered.RemoveRange(i, _covered.Count - i);
            if (covered) Remember(lost);
            Focus(back);
            return;
        }

        if (covered)
        {
            Remember(lost);
            Focus(candidates[0]);
            return;
        }

        Focus(Nearest(candidates, _lastBounds.Center));
    }

    /// <summary>When the window over a remembered widget goes, the focus goes back to that widget.</summary>
    private void ReturnToUncovered()
    {
        var last = _covered[^1];
        if (last.IsDestroyed || !last.SceneObject.ActiveInHierarchy)
        {
            _covered.RemoveAt(_covered.Count - 1);
            return;
        }

        if (!FocusTargets.IsReachable(_ui, last)) return;
        _covered.RemoveAt(_covered.Count - 1);
        Focus(last);
    }

    private void Remember(Selectable covered)
    {
        _covered.Remove(covered);
        _covered.Add(covered);
        if (_covered.Count > MaxRemembered) _covered.RemoveAt(0);
    }

    private static Selectable Nearest(IReadOnlyList<Selectable> candidates, System.Numerics.Vector2 point)
    {
        var nearest = candidates[0];
        var nearestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var distance = System.Numerics.Vector2.DistanceSquared(candidate.RectTransform.WorldBounds.Center, point);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = candidate;
            }
        }

        return nearest;
    }

    private static int IndexOf(IReadOnlyList<Selectable> list, Selectable item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == item) return i;
        }

        return -1;
    }
}
