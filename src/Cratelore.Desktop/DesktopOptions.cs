namespace Cratelore.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public bool Headless { get; set; }

    public int? Frames { get; set; }

    public int? Seed { get; set; }

    public string? DataDirectory { get; set; }

    public string? ScriptPath { get; set; }

    public float DeltaSeconds { get; set; } = 1f / 60f;

    public bool PrintState { get; set; }

    /// <summary>Log info lines as well as warnings and errors.</summary>
    public bool Verbose { get; set; }

    public string? ContentDirectory { get; set; }

    public string? ScreenshotPath { get; set; }

    /// <summary>The window's size in pixels; 540 × 960 unless given.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    /// <summary>The language the run shows instead of the desktop's; nothing is stored.</summary>
    public Engine.Platform.SystemLanguage? Language { get; set; }

    public bool ShowHelp { get; set; }

    /// <summary>Show the user-interface sample screen instead of the game (temporary).</summary>
    public bool SampleUi { get; set; }

    /// <summary>Show the interface-framework demo screen instead of the game (temporary).</summary>
    public bool SampleUiFramework { get; set; }

    /// <summary>Measure the user-interface drawing against plain drawing calls and print the figures.</summary>
    public bool BenchUi { get; set; }

    /// <summary>
    /// Add the developer's aids to the game: keys T and G try and generate a Vrasker item, and F5 rebuilds the
    /// scene from the content folder as it is now, keeping the player record.
    /// </summary>
    public bool Developer { get; set; }

    /// <summary>The result window of the box presentation to open directly, if any.</summary>
    public string? SamplePresentation { get; set; }

    /// <summary>Measure this screen of the game against a plain replay of its drawing and print the figures.</summary>
    public BenchScreen? BenchScene { get; set; }

    /// <summary>Rounds of the start-up measurement, when asked for.</summary>
    public int? BenchStartRounds { get; set; }

    /// <summary>"bare" or "game": a start of the measurement, which reports its first frame and quits.</summary>
    public string? FirstFrameOf { get; set; }

    /// <summary>True for the runs that must leave the player's own save alone.</summary>
    public bool UsesScratchData => (BenchScene != null || FirstFrameOf != null) && DataDirectory == null;
}
