namespace Engine.Raylib;

/// <summary>Settings of a side-by-side measurement of a scene's frames against a plain replay of their drawing.</summary>
public sealed class SceneBenchmarkOptions
{
    /// <summary>Rounds of alternating measurement; each round measures the scene, then the plain loop.</summary>
    public int Rounds { get; set; } = 8;

    public int FramesPerRound { get; set; } = 300;

    public int WarmupFrames { get; set; } = 120;

    /// <summary>Game time per frame, fixed so that runs are alike.</summary>
    public float DeltaSeconds { get; set; } = 1f / 60f;
}
