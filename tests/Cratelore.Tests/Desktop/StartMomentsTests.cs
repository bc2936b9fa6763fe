using Cratelore.Desktop;

namespace Cratelore.Tests.Desktop;

/// <summary>
/// A windowed start's moments, in a real (virtual) window; needs a display, as under xvfb-run. The start's timeline
/// is one record for the process, which any other start marks too, so these run alone.
/// </summary>
[Collection(SoloStarts.Name)]
public sealed class StartMomentsTests
{
    [Fact]
    public void AMeasuredStartReportsItsMomentsInTheOrderTheyHappenTheFirstFrameAfterTheSceneStarted()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--first-frame", "game", "--content", Support.SceneContent.Path }, output, errors);

        Assert.True(code == 0, errors.ToString());
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(StartBenchmark.FirstFrameLine, lines[0]);
        var at = StartBenchmark.ParseTimeline(lines[1]).ToDictionary(m => m.Moment, m => m.Value);
        Assert.True(at["content loaded"] <= at["scene composed"] && at["scene composed"] <= at["scene started"], lines[1]);
        Assert.True(at["window opened"] <= at["loading frame shown"], lines[1]);
        // The window readies the first screen's fonts and sprites while it waits for the scene, not after.
        Assert.True(at["loading frame shown"] <= at["first screen uploaded"] && at["first screen uploaded"] <= at["scene handed over"], lines[1]);
        Assert.True(at["loading frame shown"] <= at["first frame shown"] && at["scene started"] <= at["first frame shown"], lines[1]);
        Assert.True(at["methods compiled"] > 0, lines[1]);
    }
}
