/*
 * Plays two starts of the game in one data directory through GameLauncher, with a script file as
 * input and captured text as output. Run writes the script and launches; ForgetRecord unloads the
 * saved player data between the starts. The second start therefore has to take the nickname from
 * disk.
 */
using Cratelore.Desktop;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Engine.Platform;

namespace Cratelore.Tests.Welcome;

/// <summary>The first start and the next one, through the launcher with scripted input.</summary>
public sealed class WelcomeScenarioTests : IDisposable
{
    private const string Continue = "Canvas/Windows/WelcomeWindowCanvas/WelcomeWindow/Panel/ContinueButton";

    private readonly TempDirectory _data = new();
    private readonly TempDirectory _scripts = new();

    public void Dispose()
    {
        // Unloads the record while its data directory is still there, then disposes both
        // directories.
        ForgetRecord();
        _data.Dispose();
        _scripts.Dispose();
    }

    [Fact]
    public void ANameTypedAtTheFirstStartIsKeptAndTheWelcomeWindowIsNotShownAgain()
    {
        // The field sits at the middle of the 540 × 960 headless screen, a little below the window's title and text.
        var (code, output, errors) = Run("wait 0.5", "tap 270 400", "type Ёжик 42!", $"press {Continue}", "wait 0.5", "quit");
        Assert.True(code == 0, errors);
        // The space and the exclamation mark of the typed "Ёжик 42!" are not allowed in a
        // nickname, which leaves "Ёжик42".
        Assert.Contains("nickname: Ёжик42\n", output);

        ForgetRecord();
        (code, output, errors) = Run("wait 0.5", $"press {Continue}", "quit");
        Assert.Equal(1, code);
        Assert.Contains($"Script line 2: \"{Continue}\" cannot be pressed now.", errors);
        Assert.Contains("nickname: Ёжик42\n", output);
    }

    private (int Code, string Output, string Errors) Run(params string[] lines)
    {
        var script = Path.Combine(_scripts.Path, "run.txt");
        File.WriteAllLines(script, lines);
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = GameLauncher.Run(["--headless", "--script", script, "--data-dir", _data.Path, "--content", SceneContent.Path, "--print-state"], output, errors);
        // Line endings are unified so that the expected "\n" after the nickname matches on Windows
        // too.
        return (code, output.ToString().Replace("\r\n", "\n"), errors.ToString());
    }

    private void ForgetRecord()
    {
        // Unload runs while application services for this data directory are in use; the using
        // block ends that use right afterwards.
        using (Application.Use(new ApplicationServices(_data.Path, SystemLanguage.English))) PlayerDataSavingSystem.Unload();
    }
}
