namespace Engine.Platform;

/// <summary>How the game wants its window shown; the window host follows it each frame.</summary>
public sealed class DisplayMode
{
    public bool Fullscreen { get; set; }
}
