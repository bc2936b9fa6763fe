/*
 * Feeds the pointer state of each Route call through Press, Move and Release, then the wheel, then
 * a check that the selected object is still usable. Press stores the hit, the press target and the
 * drag target in one shared PointerEventData; Move and Release work from those, and Release clears
 * the two targets. FindHandler picks the object for an event by climbing from the hit through its
 * parents, and Execute then calls the matching handlers on that object alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the primary pointer into events on the objects under it: down and up on the object that
/// handles them nearest above the topmost hit, a click when down and up meet the same handler
/// without a drag in between, drags once the pointer has moved past the threshold, and the wheel.
/// </summary>
internal sealed class PointerEventRouter
{
    private readonly UISystem _system;
    private readonly PointerEventData _data = new();
    /// <summary>
    /// Set by Press and cleared by Release, so a hold or release without a press seen here does
    /// nothing.
    /// </summary>
    private bool _pressed;

    public PointerEventRouter(UISystem system) => _system = system;

    public SceneObject? Selected { get; private set; }

    public void Route(IInput input)
    {
        var position = input.PointerPosition;
        // The order matters when several flags are set in one call: a quick press and release
        // still gives down before up, and the last movement reaches the drag before it ends.
        if (input.PointerDown) Press(position);
        if (_pressed && (input.PointerHeld || input.PointerUp)) Move(position);
        if (_pressed && input.PointerUp) Release(position);
        if (input.WheelDelta != 0) Scroll(position, input.WheelDelta);
        if (Selected != null && (Selected.IsDestroyed || !Selected.ActiveInHierarchy)) Select(null);
    }

    public void Select(SceneObject? target)
    {
        if (target == Selected) return;
        var previous = Selected;
        // Assigned before the callbacks run, so a handler that reads Selected already sees the new
        // object.
        Selected = target;
        if (previous != null) Execute<IDeselectHandler>(previous, static (h, _) => h.OnDeselect(), _data);
        if (target != null) Execute<ISelectHandler>(target, static (h, _) => h.OnSelect(), _data);
    }

    private void Press(Vector2 position)
    {
        var hit = _system.Raycast(position);
        _pressed = true;
        _data.Position = position;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.PointerPressRaycast = hit;
        _data.EligibleForClick = true;
        _data.IsDragging = false;

        // A press where nothing handles selection yields null here, which clears the current
        // selection.
        Select(FindHandler<ISelectHandler>(hit));
        var press = FindHandler<IPointerDownHandler>(hit);
        if (press != null) Execute<IPointerDownHandler>(press, static (h, d) => h.OnPointerDown(d), _data);
        else press = FindHandler<IPointerClickHandler>(hit);
        _data.PointerPress = press;
        _data.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    private void Move(Vector2 position)
    {
        var delta = position - _data.Position;
        _data.Position = position;
        var drag = _data.PointerDrag;
        if (drag == null) return;
        if (!_data.IsDragging)
        {
            // With a threshold of 10 and a press at (100, 100), moving to (104, 100) sends
            // nothing; moving on to (112, 100) begins the drag with a Delta of (12, 0), not (8,
            // 0), so the distance covered before the threshold is not lost.
            if (Vector2.Distance(position, _data.PressPosition) < _system.DragThreshold) return;
            _data.IsDragging = true;
            _data.Delta = position - _data.PressPosition;
            Execute<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d), _data);
            // A press target other than the dragged object gets its pointer-up now, and clearing
            // it keeps Release from sending a second one. If both are the same object, the up
            // waits for Release.
            if (_data.PointerPress != null && _data.PointerPress != drag)
            {
                Execute<IPointerUpHandler>(_data.PointerPress, static (h, d) => h.OnPointerUp(d), _data);
                _data.PointerPress = null;
            }

            _data.EligibleForClick = false;
            Execute<IDragHandler>(drag, static (h, d) => h.OnDrag(d), _data);
            return;
        }

        if (delta == Vector2.Zero) return;
        _data.Delta = delta;
        Execute<IDragHandler>(drag, static (h, d) => h.OnDrag(d), _data);
    }

    private void Release(Vector2 position)
    {
        _pressed = false;
        _data.Position = position;
        var press = _data.PointerPress;
        if (press != null) Execute<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d), _data);
        // Looked up again after OnPointerUp, at the release position, so moving off the pressed
        // object prevents the click.
        var clickTarget = FindHandler<IPointerClickHandler>(_system.Raycast(position));
        if (press != null && press == clickTarget && _data.EligibleForClick)
        {
            Execute<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d), _data);
        }

        if (_data.IsDragging && _data.PointerDrag != null)
        {
            Execute<IEndDragHandler>(_data.PointerDrag, static (h, d) => h.OnEndDrag(d), _data);
        }

        // Cleared only after the up, click and end-drag events, whose handlers can still read
        // these values.
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.IsDragging = false;
        _data.EligibleForClick = false;
    }

    private void Scroll(Vector2 position, float delta)
    {
        var target = FindHandler<IScrollHandler>(_system.Raycast(position));
        if (target == null) return;
        _data.Position = position;
        _data.ScrollDelta = delta;
        Execute<IScrollHandler>(target, static (h, d) => h.OnScroll(d), _data);
        // The data object is shared, so the wheel value must not linger into later events.
        _data.ScrollDelta = 0;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an active handler of type <typeparamref name="T"/>.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // A disabled handler does not end the search; the climb goes on to the parent.
                if (components[i] is T && components[i].IsActiveAndEnabled) return o;
            }
        }

        return null;
    }

    private static void Execute<T>(SceneObject target, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                // An exception is logged per handler, so the remaining handlers on the object and
                // the router's own state changes still go ahead.
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception in {components[i].GetType().FullName}.{typeof(T).Name} on \"{target.Name}\"");
            }

            if (i >= components.Count) break;
        }
    }
}
