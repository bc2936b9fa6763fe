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
    [InlineData(new[] { "--language", "fr" }, "--language needs ru or en, not \"fr\".")]
    [InlineData(new[] { "--window", "1080" }, "--window needs a size such as 540x960, at least 180x320, not \"1080\".")]
    [InlineData(new[] { "--window", "100x200" }, "--window needs a size such as 540x960, at least 180x320, not \"100x200\".")]
    [InlineData(new[] { "--headless", "--script", "/nonexistent/run.txt" }, "Cannot read the script \"/nonexistent/run.txt\"")]
    public void BadOptionsExitWithTwoAndSayWhy(string[] args, string expected)
    {
        var (code, _, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(expected, errors);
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
    [InlineData("menu/PassPanel.json", "\"_passConfig\"", "\"_passConfigs\"", "layouts/menu/PassPanel.json: \"PassPanel\" PassTokensPanel._passConfigs: ")]
    [InlineData("menu/Menu.json", "{ \"layout\": \"BoxButtons\" }", "{ \"layout\": \"BoxButtons\", \"name\": \"Boxes\" }", "\"Canvas/Menu/BoxButtons\": the scene's wiring needs this object")]
    public void ALayoutMistakeStopsTheStartNamingTheFileTheObjectAndTheField(string file, string from, string to, string expected)
    {
        var content = Path.Combine(_dir, "content");
        Support.SceneContent.CopyTo(content);
        var layout = Path.Combine(content, "layouts", file);
        var text = File.ReadAllText(layout);
        Assert.Contains(from, text);
        File.WriteAllText(layout, text.Replace(from, to));

        var (code, _, errors) = Run("--headless", "--frames", "5", "--data-dir", _dir, "--content", content);

        Assert.Equal(3, code);
        Assert.Contains(expected, errors);
        Assert.False(File.Exists(Path.Combine(_dir, "saving.box")));
    }
}
