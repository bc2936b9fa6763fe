using Engine.Core;

namespace Engine.Raylib;

/// <summary>How the window host runs.</summary>
public sealed class RaylibHostOptions
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public string Title { get; set; } = "Cratelore";

    /// <summary>The content folder: sprites are loaded from it by their paths.</summary>
    public string ContentRoot { get; set; } = "content";

    /// <summary>The font file; content/fonts/DejaVuSans.ttf unless given.</summary>
    public string? FontPath { get; set; }

    /// <summary>Stop after this many frames; run until the window closes when not set.</summary>
    public int? Frames { get; set; }

    /// <summary>Save a PNG of the last frame here (of frame <see cref="Frames"/>, or of frame 120 without a frame count).</summary>
    public string? ScreenshotPath { get; set; }

    public int TargetFps { get; set; } = 60;

    public bool VSync { get; set; } = true;

    /// <summary>Called before every frame's step, after the device input is in (a script plays here).</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Asked before every frame; true ends the run as closing the window would.</summary>
    public Func<bool>? ShouldStop { get; set; }

    /// <summary>Asked before every frame from outside the run (a quit signal, say): true ends it as closing the window would, and takes no screenshot.</summary>
    public Func<bool>? StopRequested { get; set; }

    /// <summary>
    /// Asked before every frame's step, after <see cref="BeforeFrame"/>, with the running scene (a developer's reload, say): a scene it returns
    /// runs from then on, started if it is not, and the old one ends without a quit request. Textures are read again.
    /// </summary>
    public Func<Scene, Scene?>? ReplaceScene { get; set; }
}
