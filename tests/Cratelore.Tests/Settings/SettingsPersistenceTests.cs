/*
 * Follows settings through whole menu runs: chosen in the window, written to disk and read again
 * by the next run. The tests share one saving scope whose store directory also holds the settings
 * file, and Restart opens the next run on it. A run has to be disposed before the restart, hence
 * the nested using blocks. Cases cover a normal restart, a language forced from the command line
 * and a damaged file beside an intact save.
 */
using Cratelore.Composition;
using Cratelore.Global.SavingSystem;
using Cratelore.Settings;
using Cratelore.Tests.Keyboard;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Engine.Diagnostics;
using Engine.Platform;

namespace Cratelore.Tests.Settings;

public sealed class SettingsPersistenceTests : IDisposable
{
    private const string Title = "Canvas/Windows/" + SettingsWindowBuilder.WindowName + "/Panel/Title";
    private const string OpenButton = "Canvas/Menu/" + SettingsWindowBuilder.SettingsButtonName;
    private readonly SavingScope _saving = new();
    /// <summary>
    /// Installs a display for the test's lifetime, so the fullscreen choice acts on this object and
    /// the former one returns on disposal.
    /// </summary>
    private readonly IDisposable _display = Display.Use(new DisplayMode());

    public void Dispose()
    {
        _display.Dispose();
        _saving.Dispose();
    }

    private string SettingsPath => Path.Combine(_saving.Store.Directory, SettingsFile.FileName);

    /// <summary>
    /// Restarts the saving scope first and only then builds the run, so the run reads its state
    /// from the files.
    /// </summary>
    private MenuRun Restart()
    {
        _saving.Restart();
        return new MenuRun(_saving);
    }

    [Fact]
    public void ChoicesMadeInTheWindowSurviveARestart()
    {
        using (var run = new MenuRun(_saving))
        {
            run.Press(OpenButton);
            var panel = "Canvas/Windows/" + SettingsWindowBuilder.WindowName + "/Panel/";
            run.Press(panel + "RussianLanguageButton");
            // The title changes while the window is open, so the language applies at once and not
            // just after a restart.
            Assert.Equal("Настройки", run.Text(Title));
            run.Press(panel + "QuieterButton", times: 3);
            run.Press(panel + "MuteButton");
            run.Press(panel + "ReducedMotionButton");
            run.Press(panel + "FullscreenButton");
        }

        using var again = Restart();
        var settings = again.Scene.Container.Resolve<GameSettings>();
        Assert.Equal((LanguageChoice.Russian, 0.5f, true, true, true),
            (settings.Language, settings.Volume, settings.Muted, settings.ReducedMotion, settings.Fullscreen));
        again.Press(OpenButton);
        Assert.Equal("Настройки", again.Text(Title));
        // The caption's path is made from the title's path by text replacement, which works only
        // while "Title" occurs nowhere else in it.
        Assert.Equal("Звук: выкл.", again.Text(Title.Replace("Title", "MuteButton/Caption")));
        Assert.True(Display.Current.Fullscreen);
    }

    [Fact]
    public void ALanguageFromTheCommandLineWinsForOneRunAndIsNotStored()
    {
        File.WriteAllText(SettingsPath, """{ "language": "English", "volume": 0.3 }""");
        // The override lasts for this block only; the plain restart below runs without it.
        using (CommandLineLanguage.Use(SystemLanguage.Russian))
        using (var run = Restart())
        {
            run.Press(OpenButton);
            Assert.Equal("Настройки", run.Text(Title));
        }

        // The file must still name English although the run was shown in Russian, so the override
        // never reached the stored settings.
        Assert.Contains("\"English\"", File.ReadAllText(SettingsPath));
        using var plain = Restart();
        plain.Press(OpenButton);
        Assert.Equal("Settings", plain.Text(Title));
    }

    /// <summary>
    /// Three kinds of damage: broken syntax, valid JSON that is an array and not an object, and
    /// control characters.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001\u0002")]
    public void ADamagedFileStartsWithTheDefaultsIsKeptAsideAndLeavesTheSaveAsItWas(string damaged)
    {
        using (var run = new MenuRun(_saving))
        {
            run.EnterOn("ContinueButton");
        }

        // Taken after the run has ended, so the bytes are the finished save that the damaged
        // settings must not affect.
        var save = File.ReadAllBytes(_saving.Store.SavePath);
        File.WriteAllText(SettingsPath, damaged);
        using var log = Log.Capture(out var sink);
        using (var run = Restart())
        {
            var settings = run.Scene.Container.Resolve<GameSettings>();
            Assert.Equal((LanguageChoice.System, GameSettings.DefaultVolume, false), (settings.Language, settings.Volume, settings.Muted));
        }

        Assert.Contains(sink.Messages(LogLevel.Warning), m => m.Contains(SettingsFile.FileName) && m.Contains("default settings"));
        // The copy keeps the damaged text unchanged under the first number, so the player's file
        // is not lost.
        Assert.Equal(damaged, File.ReadAllText(SettingsPath + SettingsFile.DamagedSuffix + "1"));
        Assert.Equal(save, File.ReadAllBytes(_saving.Store.SavePath));
    }
}
