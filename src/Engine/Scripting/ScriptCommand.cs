using System.Numerics;
using Engine.Input;

namespace Engine.Scripting;

/// <summary>One line of an input script.</summary>
public sealed record ScriptCommand(ScriptCommandKind Kind, int Line)
{
    public string Text { get; init; } = string.Empty;

    public Vector2 Point { get; init; }

    public Key Key { get; init; }

    /// <summary>The key is pressed with Shift ("key Shift+Tab").</summary>
    public bool WithShift { get; init; }

    public float Seconds { get; init; }

    public int Frames { get; init; }

    public bool Focused { get; init; }
}
