using Cratelore.Desktop;

namespace Cratelore.Tests.Desktop;

public sealed class LauncherTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("launcher").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private (int code, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = GameLauncher.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    private string Script(string text)
    {
        var path = Path.Combine(_dir, "run.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Theory]
    [InlineData(new[] { "--fly" }, "Unknown option \"--fly\".")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number, 1 or more, not \"ten\".")]
    [InlineData(new[] { "--frames" }, "--frames needs a value.")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not \"1.5\".")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames or --script")]
    [InlineData(new[] { "--bench-scene", "shop" }, "--bench-scene needs one of menu, list, vrasker, mining, not \"shop\".")]
    [InlineData(new[] { "--language", "fr" }, "--language needs ru or en, not \"fr\".")]
    [InlineData(new[] { "--window", "1080" }, "--window needs a size such as 540x960, at least 180x320, not \"1080\".")]
    [InlineData(new[] { "--window", "100x200" }, "--window needs a size such as 540x960, at least 180x320, not \"100x200\".")]
    [InlineData(new[] { "--headless", "--script", "/nonexistent/run.txt" }, "Cannot read the script \"/nonexistent/run.txt\"")]
    [InlineData(new[] { "--sample-presentation", "epic" }, "--sample-presentation needs one of unlock-rare, unlock-chromatic, points, coins, coins-big, gems, gems-big, not \"epic\".")]
    [InlineData(new[] { "--bench-window", "menu" }, "--bench-window needs unlock, not \"menu\".")]
    public void BadOptionsExitWithTwoAndSayWhy(string[] args, string expected)
    {
        var (code, _, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(expected, errors);
    }

    [Theory]
    [InlineData("unlock-rare")]
    [InlineData("points")]
    [InlineData("gems-big")]
    public void ASamplePresentationWindowRunsHeadlessWithoutAnError(string kind)
    {
        var (code, _, errors) = Run("--headless", "--frames", "200", "--data-dir", _dir, "--sample-presentation", kind);
        Assert.Equal((0, ""), (code, errors));
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(_dir, "cratelore.log")));
    }

    [Fact]
    public void BadScriptLineIsNamedBeforeAnythingRuns()
    {
        var script = Script("wait 1\nfly away\n");
        var (code, _, errors) = Run("--headless", "--data-dir", _dir, "--script", script);
        Assert.Equal(2, code);
        Assert.Contains($"{script}:2: unknown command \"fly\"", errors);
    }

    [Fact]
    public void HeadlessRunSavesOnQuitAndPrintsTheRecord()
    {
        var (code, output, _) = Run("--headless", "--frames", "5", "--data-dir", _dir, "--content", Support.SceneContent.Path, "--print-state");
        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(_dir, "saving.box")));
        Assert.Contains("coins: 0\n", output.Replace("\r\n", "\n"));
        Assert.Contains("vrasker QuennaName: trophies 0, best 0, level 1, points 0, new no", output);
    }

    [Fact]
    public void ScriptThatCannotActExitsWithOneAndNamesTheLine()
    {
        var (code, _, errors) = Run("--headless", "--data-dir", _dir, "--content", Support.SceneContent.Path, "--seed", "3", "--script", Script("wait 0.1\npress NoSuchButton\nquit"));
        Assert.Equal(1, code);
        Assert.Contains("Script line 2: no object named \"NoSuchButton\".", errors);
        Assert.True(File.Exists(Path.Combine(_dir, GameLauncher.LogFileName)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void OnlyADeveloperRunHasTheKeyThatUnlocksAVraskerForFree(bool developer, int vraskers)
    {
        string[] args = ["--headless", "--data-dir", _dir, "--content", Support.SceneContent.Path, "--seed", "3", "--print-state", "--script", Script("key G\nframes 2\nquit")];
        var (code, output, _) = Run(developer ? [.. args, "--dev"] : args);
        Assert.Equal(0, code);
        Assert.Equal(vraskers, output.Split('\n').Count(line => line.StartsWith("vrasker ", StringComparison.Ordinal)));
    }
}
