using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The pointer as the event handlers see it. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in window pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous drag event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel movement of a scroll event; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that received the pointer-down (or would receive the click).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The topmost object hit when the pointer went down.</summary>
    public SceneObject? PointerPressRaycast { get; internal set; }

    /// <summary>The object being dragged, once a drag has begun.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsDragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }
}
