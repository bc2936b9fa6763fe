using System.Numerics;

namespace Engine.Input;

/// <summary>Input of the current frame, in window pixels with the origin at the top left.</summary>
public interface IInput
{
    Vector2 PointerPosition { get; }

    /// <summary>The primary pointer went down this frame.</summary>
    bool PointerDown { get; }

    /// <summary>The primary pointer went up this frame.</summary>
    bool PointerUp { get; }

    /// <summary>The primary pointer is held this frame.</summary>
    bool PointerHeld { get; }

    /// <summary>Scroll wheel movement this frame; positive scrolls up.</summary>
    float WheelDelta { get; }

    bool IsKeyDown(Key key);

    bool IsKeyHeld(Key key);

    /// <summary>Characters typed this frame, in order.</summary>
    string TypedText { get; }

    /// <summary>The key went down this frame only as the repeat of a key held down, not as a fresh press.</summary>
    bool IsKeyRepeated(Key key);
}
