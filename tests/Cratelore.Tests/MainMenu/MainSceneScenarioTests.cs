/*
 * Plays the game through GameLauncher and judges it by its exit code and printed state. Runs
 * within a test share one data folder, so a later run can pick up what an earlier one saved. The
 * player record also lives in static state within the process, so ForgetRecord must come between
 * two runs that are meant to act as separate launches, and again at the end of each test.
 */
using Cratelore.Desktop;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Engine.Platform;

namespace Cratelore.Tests.MainMenu;

/// <summary>Whole runs of the game through the launcher: scripted input into the real scene, the record printed at the end.</summary>
public sealed class MainSceneScenarioTests : IDisposable
{
    private readonly TempDirectory _data = new();
    private readonly TempDirectory _scripts = new();

    /// <summary>
    /// The record is dropped while its data folder still exists, and only then are the folders
    /// deleted. Left loaded, it would be carried into the next test.
    /// </summary>
    public void Dispose()
    {
        ForgetRecord();
        _data.Dispose();
        _scripts.Dispose();
    }

    [Fact]
    public void MinedAndOpenedProgressIsThereAfterARestart()
    {
        // Twenty presses and one opened box change coins, pass and trophies, and the fixed seed
        // makes the outcome repeatable.
        var script = Script(["wait 0.2", .. Enumerable.Repeat("press MiningButton", 20), "press FreeBoxButton", "wait 0.5", "quit"]);
        var first = Run("--headless", "--seed", "11", "--script", script);
        // Without this the second run could print the record still in memory, and the test would
        // pass even if nothing had been saved.
        ForgetRecord();
        var second = Run("--headless", "--frames", "3");

        Assert.Equal(first, second);
        var state = Fields(second);
        Assert.True(int.Parse(state["coins"]) >= 20, "Every press mines at least one coin.");
        // A fresh profile prints level 1 with 0 tokens, so any other pair means the pass has
        // advanced.
        Assert.NotEqual(("1", "0"), (state["pass level"], state["pass tokens"]));
        Assert.Matches(@"vrasker QuennaName: trophies \d+, best [1-9]\d*", second);
    }

    [Fact]
    public void AFreshProfileStartsWithTheStartingVraskerOnly()
    {
        var state = Fields(Run("--headless", "--frames", "3"));
        Assert.Equal(("0", "0", "1", "0", "1"), (state["coins"], state["gems"], state["pass level"], state["pass tokens"], state["unlocked"]));
    }

    /// <summary>
    /// The data folder, content and --print-state are added to each run, so callers pass only what
    /// differs. A non-zero exit code fails at once with the error output, and line ends are unified
    /// for the comparisons and for Fields.
    /// </summary>
    private string Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = GameLauncher.Run([.. args, "--data-dir", _data.Path, "--content", SceneContent.Path, "--print-state"], output, errors);
        Assert.True(code == 0, $"exit {code}: {errors}");
        return output.ToString().Replace("\r\n", "\n");
    }

    private string Script(IEnumerable<string> lines)
    {
        var path = Path.Combine(_scripts.Path, "run.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>
    /// Turns "coins: 25" into the pair "coins" and "25", cutting only at the first ": ". The lines
    /// about single vraskers are skipped, as they describe list items and not fields of the
    /// profile.
    /// </summary>
    private static Dictionary<string, string> Fields(string printed) =>
        printed.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("vrasker ", StringComparison.Ordinal))
            .Select(line => line.Split(": ", 2))
            .ToDictionary(parts => parts[0], parts => parts[1]);

    /// <summary>Forgets the record of the data folder, as the end of the process would.</summary>
    private void ForgetRecord()
    {
        // The data folder is made current just for the call to Unload, since the launcher's own
        // services are no longer in use here.
        using (Application.Use(new ApplicationServices(_data.Path, SystemLanguage.English))) PlayerDataSavingSystem.Unload();
    }
}
