using Cratelore.Desktop;

namespace Cratelore.Tests.Desktop;

/// <summary>Runs in a real (virtual) window; needs a display, as under xvfb-run.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("window").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void SampleScreenRunsItsFramesAndSavesAPortraitScreenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var shot = Path.Combine(_dir, "shot.png");
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--sample-ui", "--frames", "5", "--screenshot", shot, "--data-dir", _dir }, new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        var bytes = File.ReadAllBytes(shot);
        Assert.Equal("PNG", System.Text.Encoding.ASCII.GetString(bytes, 1, 3));
        var width = (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19];
        var height = (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23];
        Assert.Equal((540, 960), (width, height));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("list")]
    [InlineData("vrasker")]
    [InlineData("mining")]
    public void EachMeasuredScreenIsReachedAndReported(string screen)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--bench-scene", screen, "--frames", "3" }, output, errors);

        Assert.True(code == 0, errors.ToString());
        Assert.Contains($"Scene benchmark \"{screen}\"", output.ToString());
        Assert.Matches(@"ratio: +\d+\.\d\d", output.ToString());
        Assert.Contains("bytes per frame", output.ToString());
    }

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

    [Fact]
    public void AScriptThatQuitsEarlyStillLeavesItsScreenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var shot = Path.Combine(_dir, "quit.png");
        var script = Path.Combine(_dir, "run.txt");
        File.WriteAllText(script, "press MiningButton\nquit\n");
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--script", script, "--screenshot", shot, "--data-dir", _dir, "--content", Support.SceneContent.Path }, new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        Assert.True(File.Exists(shot), "no screenshot of the last frame");
    }

    [Fact]
    public void ScriptedWindowRunEndsWithItsScriptSavingAndPicturingTheLastFrame()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var shot = Path.Combine(_dir, "menu.png");
        var script = Path.Combine(_dir, "mine.txt");
        File.WriteAllText(script, "press MiningButton\npress MiningButton\npress MiningButton\n");
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--script", script, "--screenshot", shot, "--data-dir", _dir, "--seed", "2", "--print-state" }, output, errors);

        Assert.True(code == 0, errors.ToString());
        Assert.True(File.Exists(shot));
        Assert.True(File.Exists(Path.Combine(_dir, "saving.box")));
        Assert.DoesNotContain("vrasker QuennaName: trophies 0, best 0", output.ToString());
    }

    [Fact]
    public void A_missing_font_stops_the_start_naming_the_file()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var content = Path.Combine(_dir, "content");
        foreach (var file in Directory.EnumerateFiles(Support.SceneContent.Path, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Support.SceneContent.Path, file);
            if (relative.StartsWith("fonts", StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, relative))!);
            File.Copy(file, Path.Combine(content, relative));
        }

        var errors = new StringWriter();
        var code = GameLauncher.Run(new[] { "--frames", "2", "--data-dir", _dir, "--content", content }, new StringWriter(), errors);

        Assert.Equal(3, code);
        Assert.Contains("The game cannot start", errors.ToString());
        Assert.Contains("DejaVuSans.ttf", errors.ToString());
        Assert.True(File.Exists(Path.Combine(_dir, "saving.box")), "the start that stopped did not save as a closed window does");
    }

    [Fact]
    public void TheFontReadWithoutAWindowMeasuresAsTheWindowsFontDoes()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var font = Path.Combine(Support.SceneContent.Path, "fonts", "DejaVuSans.ttf");
        var file = new Engine.Raylib.FontFileTextMetrics(font);
        Engine.Raylib.RaylibWindow.Open(320, 240, "metrics", vsync: false, targetFps: 60);
        try
        {
            using var library = new Engine.Raylib.FontLibrary(font);
            foreach (var c in "Wi .,!?AZaz09ЁёЖжЯя—…€\u2605\u4E00")
            {
                Assert.Equal(library.Metrics.GetAdvance(c, 44), file.GetAdvance(c, 44), 3);
            }

            Assert.Equal(library.Metrics.GetLineHeight(44), file.GetLineHeight(44));
        }
        finally
        {
            Engine.Raylib.RaylibWindow.Close();
        }
    }
}
