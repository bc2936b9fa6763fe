/*
 * Drives the welcome window inside the real menu scene. Start builds a MenuRun with a
 * RecordingAnalytics in place of the window's own, so a test can decide when the dependency check
 * ends. Tests then type or assign a nickname, press one of the two continue buttons and compare
 * the player record, the save file and the window's state. What the save holds before Start
 * decides whether the window opens at all, so stored nicknames are written first.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Cratelore.Welcome;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Tests.Welcome;

/// <summary>The welcome window of the real main scene: first start, both ways to continue, and a save that fails.</summary>
public sealed class WelcomeWindowTests : IDisposable
{
    private const string Canvas = "Canvas/Windows/WelcomeWindowCanvas";
    private const string Window = Canvas + "/WelcomeWindow";
    private const string Field = Window + "/Panel/NicknameInputField";
    private const string Suggestion = Field + "/Text Area/Placeholder";
    private const string Continue = Window + "/Panel/ContinueButton";
    private const string ContinueWithoutData = Window + "/Panel/ContinueNoDataCollectionButton";
    private const string TopBarNickname = "Canvas/Menu/TopBar/NicknameButton/Nickname";

    private readonly SavingScope _saving = new();
    private readonly RecordingAnalytics _analytics = new();

    public void Dispose() => _saving.Dispose();

    /// <summary>
    /// The callback puts the recording analytics into the window while MenuRun sets up the scene,
    /// before any test presses a button.
    /// </summary>
    private MenuRun Start() => new(_saving, scene => scene.Find(Window)!.GetComponent<WelcomeWindow>()!._analytics = _analytics);

    /// <summary>
    /// Both levels are checked because the window can be active itself while a parent hides it.
    /// </summary>
    private static bool IsShown(MenuRun run) => run.Object(Canvas).ActiveSelf && run.Object(Window).ActiveInHierarchy;

    /// <summary>
    /// Appends one character at a time, so the field's validator judges each one. Assigning Text is
    /// the other way in, used where a test needs content that typing would refuse.
    /// </summary>
    private static void Type(MenuRun run, string text)
    {
        var field = run.Get<InputField>(Field);
        foreach (var ch in text) field.Append(ch);
    }

    [Fact]
    public void AFreshStartShowsTheWindowOnTopWithoutCloseButtonsAndStoresTheShownSuggestionWhenNothingIsTyped()
    {
        using var run = Start();
        Assert.True(IsShown(run));
        // The last sibling is drawn over the others, so the highest index means the window lies on
        // top.
        Assert.Equal(run.Object("Canvas/Windows").Children.Count - 1, run.Object(Canvas).SiblingIndex);
        Assert.False(run.Object("Canvas/Windows/ClosingCanvas").ActiveSelf);
        var shown = run.Text(Suggestion);
        Assert.Matches("^username[0-9]{6}$", shown);

        run.Press(ContinueWithoutData);

        Assert.Equal(shown, run.Player.Nickname);
        Assert.Equal(shown, SaveFileStore.ReadFile(_saving.Store.SavePath).Nickname);
        Assert.Equal(shown, run.Text(TopBarNickname));
        run.Settle();
        Assert.False(run.Object(Canvas).ActiveSelf);
        // Continuing without data collection must not even start the dependency check, let alone
        // enable collection.
        Assert.Equal(0, _analytics.Checks);
        Assert.False(_analytics.IsCollectionEnabled);
    }

    [Fact]
    public void ContinueSavesTheTypedNicknameWithoutWaitingForTheAnalyticsCheckWhichThenSwitchesCollectionOnWhateverItsOutcome()
    {
        using var run = Start();
        Type(run, "Ёжик Ё-2");

        run.Press(Continue);

        // The check has been started but its task is still open, so collection is off while the
        // nickname is already on disk. This proves that saving does not wait for analytics.
        Assert.Equal(1, _analytics.Checks);
        Assert.False(_analytics.IsCollectionEnabled);
        Assert.Equal("ЁжикЁ2", SaveFileStore.ReadFile(_saving.Store.SavePath).Nickname);
        // Even a failed check must lead to collection being switched on. Its continuation runs
        // asynchronously, hence the wait before the assertion.
        _analytics.FailCheckOnAWorkerThread();
        Assert.True(_analytics.WaitUntilEnabled());
        run.Settle();
        Assert.False(run.Object(Canvas).ActiveSelf);
    }

    [Fact]
    public void ATypedTextThatIsNoNicknameLeavesTheSuggestionToBeStored()
    {
        using var run = Start();
        var field = run.Get<InputField>(Field);
        Type(run, "ab");
        // Typed spaces would be dropped, so they are assigned directly. The field is then not
        // empty but still holds no nickname, and the suggestion wins.
        field.Text = "   ";

        run.Press(ContinueWithoutData);

        Assert.Equal(run.Text(Suggestion), run.Player.Nickname);
    }

    [Fact]
    public void AFailedSaveKeepsTheWindowOpenAndTheNextPressSavesAndCloses()
    {
        using var run = Start();
        Type(run, "Kai");
        // A directory occupying the temporary file's path makes the write fail without touching
        // permissions.
        Directory.CreateDirectory(_saving.Store.TemporaryPath);
        using (Log.Capture(out var log, LogLevel.Error))
        {
            run.Press(ContinueWithoutData);
            run.Settle();
            // Assert.Single also demands that one press reports exactly one error.
            Assert.StartsWith("Could not save the game to ", Assert.Single(log.Messages(LogLevel.Error)));
        }

        Assert.True(IsShown(run));
        // The closer must still list the window as open; checking visibility alone would miss a
        // window that was closed in the bookkeeping only.
        Assert.Contains(run.Get<WelcomeWindow>(Window), run.Get<WindowsCloser>("Canvas/Windows").OpenedWindows);
        Assert.False(File.Exists(_saving.Store.SavePath));

        // Frees the path again, so the second press can write. "Kai" was typed once and must have
        // survived the failed attempt.
        Directory.Delete(_saving.Store.TemporaryPath);
        run.Press(ContinueWithoutData);
        run.Settle();
        Assert.False(IsShown(run));
        Assert.Equal("Kai", SaveFileStore.ReadFile(_saving.Store.SavePath).Nickname);
    }

    [Fact]
    public void AStoredNicknameKeepsTheWindowClosedAtStart()
    {
        _saving.Store.Save(new PlayerData { Nickname = "Kai" });
        using var run = Start();
        run.Settle();

        Assert.False(run.Object(Canvas).ActiveSelf);
        Assert.Empty(run.Get<WindowsCloser>("Canvas/Windows").OpenedWindows);
        Assert.Equal("Kai", run.Text(TopBarNickname));
        Assert.Equal(0, _analytics.Checks);
    }

    [Fact]
    public void AStoredNicknameOfSpacesOnlyIsNoNicknameAndTheWindowOpens()
    {
        _saving.Store.Save(new PlayerData { Nickname = "  " });
        using var run = Start();

        Assert.True(IsShown(run));
        // The stored spaces must not be copied into the field, where they would hide the
        // suggestion.
        Assert.Equal(string.Empty, run.Get<InputField>(Field).Text);
    }
}
