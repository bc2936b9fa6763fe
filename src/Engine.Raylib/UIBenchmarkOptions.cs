namespace Engine.Raylib;

/// <summary>Settings of the user-interface drawing benchmark.</summary>
public sealed class UIBenchmarkOptions
{
    public string ContentRoot { get; set; } = "content";

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public int Images { get; set; } = 300;

    public int Labels { get; set; } = 60;

    /// <summary>Rounds of alternating measurement; each round measures every way of drawing once.</summary>
    public int Rounds { get; set; } = 6;

    public int FramesPerRound { get; set; } = 120;

    public int WarmupFrames { get; set; } = 60;
}
