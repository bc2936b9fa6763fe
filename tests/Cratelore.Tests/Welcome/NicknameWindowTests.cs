/*
 * Runs the real menu through MenuRun and follows a nickname from the save file into the window's
 * field and back. The constructor stores "Kai" first, so every test starts with a known nickname.
 * Results are read from three places: the save file, the top bar text and the active state of the
 * window's canvas.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Engine.UI;

namespace Cratelore.Tests.Welcome;

/// <summary>Changing the nickname from the main menu, and the top bar that shows it.</summary>
public sealed class NicknameWindowTests : IDisposable
{
    private const string Canvas = "Canvas/Windows/NicknameWindowCanvas";
    private const string Field = Canvas + "/NicknameWindow/Panel/NicknameInputField";
    private const string Apply = Canvas + "/NicknameWindow/Panel/ApplyButton";
    private const string NicknameButton = "Canvas/Menu/TopBar/NicknameButton";

    private readonly SavingScope _saving = new();

    /// <summary>
    /// Must run before a MenuRun is created, since the menu takes the nickname it shows from this
    /// save.
    /// </summary>
    public NicknameWindowTests() => _saving.Store.Save(new PlayerData { Nickname = "Kai" });

    public void Dispose() => _saving.Dispose();

    [Fact]
    public void TheWindowShowsTheStoredNicknameAndAppliesATypedOneAtOnceToDiskAndTopBar()
    {
        using var run = new MenuRun(_saving);
        Assert.Equal("Kai", run.Text(NicknameButton + "/Nickname"));
        run.Press(NicknameButton);
        Assert.True(run.Object(Canvas).ActiveSelf);
        Assert.True(run.Object("Canvas/Windows/ClosingCanvas").ActiveSelf);
        var field = run.Get<InputField>(Field);
        Assert.Equal("Kai", field.Text);

        // Selecting comes before typing, and the new letter then lands behind the stored text:
        // "Kai" becomes "KaiЯ".
        field.OnSelect();
        field.Append('Я');
        run.Press(Apply);

        Assert.Equal("KaiЯ", SaveFileStore.ReadFile(_saving.Store.SavePath).Nickname);
        Assert.Equal("KaiЯ", run.Text(NicknameButton + "/Nickname"));
        // The file and top bar are already checked by now; the canvas is expected to be inactive
        // only after the menu has settled.
        run.Settle();
        Assert.False(run.Object(Canvas).ActiveSelf);
    }

    [Fact]
    public void ReopeningShowsTheStoredNicknameAgainAndAClearedFieldStoresTheSuggestionShown()
    {
        using var run = new MenuRun(_saving);
        run.Press(NicknameButton);
        var field = run.Get<InputField>(Field);
        field.Text = "Typed";
        // Leaving by the back button must drop "Typed", so the player record still says "Kai" and
        // the reopened field shows it again.
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        run.Settle();
        Assert.Equal("Kai", run.Player.Nickname);

        run.Press(NicknameButton);
        Assert.Equal("Kai", field.Text);
        field.Text = string.Empty;
        // Read before Apply, so the stored nickname is compared with the suggestion the player saw
        // at that moment.
        var shown = run.Text(Field + "/Text Area/Placeholder");
        run.Press(Apply);

        Assert.Matches("^username[0-9]{6}$", shown);
        Assert.Equal(shown, SaveFileStore.ReadFile(_saving.Store.SavePath).Nickname);
    }
}
