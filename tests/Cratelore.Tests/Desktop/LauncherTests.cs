/*
 * Runs the launcher as a command line would and checks its exit codes, messages, log and save
 * file. Most tests call GameLauncher.Run in this process through Run, with a script written by
 * Script where the game must act; the signal test starts a real process, since it has to be
 * killed. The codes seen here are 0 for a normal end, 1 for a script that fails while running, 2
 * for bad options or script text, 3 for content that cannot start, and FinalSaveFailedStatus for a
 * lost last save.
 */
using Cratelore.Desktop;

namespace Cratelore.Tests.Desktop;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own empty folder and starts
    /// without a save.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("launcher").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Passing writers in place of the console lets a test read normal output and errors apart.
    /// </summary>
    private (int code, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = GameLauncher.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// The name is fixed, so a second call within one test would overwrite the first script.
    /// </summary>
    private string Script(string text)
    {
        var path = Path.Combine(_dir, "run.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Each case pairs arguments with a part of the message, which must name the option and, where
    /// one was given, the rejected value. The sizes 1080 and 100x200 fail for different reasons:
    /// the first is no size, the second is below 180x320.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "Unknown option \"--fly\".")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number, 1 or more, not \"ten\".")]
    [InlineData(new[] { "--frames" }, "--frames needs a value.")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not \"1.5\".")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames or --script")]
    [InlineData(new[] { "--bench-scene", "shop" }, "--bench-scene needs one of menu, list, vrasker, mining, entry, unlock, powerpoints, coins, gems, summary, not \"shop\".")]
    [InlineData(new[] { "--language", "fr" }, "--language needs ru or en, not \"fr\".")]
    [InlineData(new[] { "--window", "1080" }, "--window needs a size such as 540x960, at least 180x320, not \"1080\".")]
    [InlineData(new[] { "--window", "100x200" }, "--window needs a size such as 540x960, at least 180x320, not \"100x200\".")]
    [InlineData(new[] { "--headless", "--script", "/nonexistent/run.txt" }, "Cannot read the script \"/nonexistent/run.txt\"")]
    [InlineData(new[] { "--sample-presentation", "epic" }, "--sample-presentation needs one of unlock-rare, unlock-chromatic, points, coins, coins-big, gems, gems-big, not \"epic\".")]
    [InlineData(new[] { "--bench-window", "menu" }, "--bench-window needs one of entry, unlock, powerpoints, coins, gems, summary, not \"menu\".")]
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
        // An error may be logged without changing the exit code, so the log file is searched as
        // well.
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
        // The line break after 0 pins the whole value, and normalising the line endings lets the
        // check hold on Windows too.
        Assert.Contains("coins: 0\n", output.Replace("\r\n", "\n"));
        Assert.Contains("vrasker QuennaName: trophies 0, best 0, level 1, points 0, new no", output);
    }

    [Fact]
    public void ScriptThatCannotActExitsWithOneAndNamesTheLine()
    {
        // The script parses, since the name of a button can only be looked up in the running
        // scene. That is why the code is 1 here and 2 for an unknown command.
        var (code, _, errors) = Run("--headless", "--data-dir", _dir, "--content", Support.SceneContent.Path, "--seed", "3", "--script", Script("wait 0.1\npress NoSuchButton\nquit"));
        Assert.Equal(1, code);
        Assert.Contains("Script line 2: no object named \"NoSuchButton\".", errors);
        Assert.True(File.Exists(Path.Combine(_dir, GameLauncher.LogFileName)));
    }

    /// <summary>
    /// A fresh record owns one Vrasker. The G key must add a second with --dev and do nothing
    /// without it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void OnlyADeveloperRunHasTheKeyThatUnlocksAVraskerForFree(bool developer, int vraskers)
    {
        string[] args = ["--headless", "--data-dir", _dir, "--content", Support.SceneContent.Path, "--seed", "3", "--print-state", "--script", Script("key G\nframes 2\nquit")];
        var (code, output, _) = Run(developer ? [.. args, "--dev"] : args);
        Assert.Equal(0, code);
        // The printed state has one line starting with "vrasker " for each owned Vrasker, so
        // counting those lines counts the Vraskers.
        Assert.Equal(vraskers, output.Split('\n').Count(line => line.StartsWith("vrasker ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_still_starts_and_the_lost_last_save_exits_with_four()
    {
        // A plain file stands where the parent folder should be, so creating the data folder under
        // it must fail, whatever the user's permissions.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");
        var dataDir = Path.Combine(blocker, "data");

        var (code, _, errors) = Run("--headless", "--frames", "3", "--data-dir", dataDir, "--content", Support.SceneContent.Path);

        // The game still plays its three frames; only the save at the end fails, and the exit code
        // has to tell.
        Assert.Equal(GameLauncher.FinalSaveFailedStatus, code);
        Assert.Contains($"The data folder \"{dataDir}\" cannot be made", errors);
        Assert.Contains("The game ends without its last save", errors);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_quit_signal_saves_the_progress_since_the_last_save(string signal)
    {
        // Losing focus forces a first save before anything is mined. The ten presses then earn
        // coins that are not yet saved, and the long wait keeps the game running until the signal
        // arrives.
        var script = Script("focus lose\n" + string.Concat(Enumerable.Repeat("press MiningButton\n", 10)) + "wait 100000\n");
        // A separate process is needed because the signal would otherwise hit the test runner
        // itself.
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { typeof(GameLauncher).Assembly.Location, "--headless", "--data-dir", _dir, "--content", Support.SceneContent.Path, "--seed", "5", "--script", script })
        {
            start.ArgumentList.Add(arg);
        }

        using var game = System.Diagnostics.Process.Start(start)!;
        var save = Path.Combine(_dir, "saving.box");
        // The first save shows that the game is up and its script has begun; the loop below looks
        // for it every 20 ms for at most 30 seconds.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(save) && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(20);
        Assert.True(File.Exists(save), "the game never saved on losing focus");
        var atFocusLoss = Cratelore.Global.SavingSystem.SaveFileStore.ReadFile(save).Coins;
        // Gives the presses time to run after the save, before the signal ends the game.
        Thread.Sleep(500);

        System.Diagnostics.Process.Start("kill", ["-" + signal, game.Id.ToString()])!.WaitForExit();
        Assert.True(game.WaitForExit(30_000), "the game did not end on the signal");

        Assert.Equal(0, game.ExitCode);
        // With 0 coins in the first save, a positive count in the file afterwards can only come
        // from a later save, made after the mining.
        Assert.Equal(0, atFocusLoss);
        Assert.True(Cratelore.Global.SavingSystem.SaveFileStore.ReadFile(save).Coins > 0, "the mined coins were not saved");
    }

    /// <summary>
    /// The cases cover a misspelt field on a component, the same on an event handler, and a renamed
    /// object that the scene's wiring looks up by path.
    /// </summary>
    [Theory]
    [InlineData("menu/PassPanel.json", "\"_passConfig\"", "\"_passConfigs\"", "layouts/menu/PassPanel.json: \"PassPanel\" PassTokensPanel._passConfigs: ")]
    [InlineData("presentation/EntryWindow.json", "\"_eventName\": \"BoxAppeared\"", "\"_eventNames\": \"BoxAppeared\"",
        "layouts/presentation/EntryWindow.json: \"EntryWindow\" EntryWindowAppearedEventHandler._eventNames: ")]
    [InlineData("menu/Menu.json", "{ \"layout\": \"BoxButtons\" }", "{ \"layout\": \"BoxButtons\", \"name\": \"Boxes\" }", "\"Canvas/Menu/BoxButtons\": the scene's wiring needs this object")]
    public void ALayoutMistakeStopsTheStartNamingTheFileTheObjectAndTheField(string file, string from, string to, string expected)
    {
        var content = Path.Combine(_dir, "content");
        // The mistake is written into a copy, because the other tests read the shared content.
        Support.SceneContent.CopyTo(content);
        var layout = Path.Combine(content, "layouts", file);
        var text = File.ReadAllText(layout);
        // Stops the test if the layout no longer holds the text to be spoilt; otherwise Replace
        // would change nothing and the start would succeed.
        Assert.Contains(from, text);
        File.WriteAllText(layout, text.Replace(from, to));

        var (code, _, errors) = Run("--headless", "--frames", "5", "--data-dir", _dir, "--content", content);

        Assert.Equal(3, code);
        Assert.Contains(expected, errors);
        // A start that fails on its content must not leave a save behind.
        Assert.False(File.Exists(Path.Combine(_dir, "saving.box")));
    }
}
