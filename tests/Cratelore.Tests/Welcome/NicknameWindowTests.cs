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

        field.OnSelect();
        field.Append('Я');
        run.Press(Apply);

        Assert.Equal("KaiЯ", SaveFileStore.ReadFile(_saving.Store.SavePath).Nickname);
        Assert.Equal("KaiЯ", run.Text(NicknameButton + "/Nickname"));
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
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        run.Settle();
        Assert.Equal("Kai", run.Player.Nickname);

        run.Press(NicknameButton);
        Assert.Equal("Kai", field.Text);
        field.Text = string.Empty;
        var shown = run.Text(Field + "/Text Area/Placeholder");
        run.Press(Apply);

        Assert.Matches("^username[0-9]{6}$", shown);
        Assert.Equal(shown, SaveFileStore.ReadFile(_saving.Store.SavePath).Nickname);
    }

    [Fact]
    public void TheBackAndHomeButtonsCoverNothingOfTheMenuOverTheWindowAndReturnToTheCornersForTheVraskerList()
    {
        using var run = new MenuRun(_saving);
        var back = run.Get<RectTransform>("Canvas/Windows/ClosingCanvas/BackButton");
        var home = run.Get<RectTransform>("Canvas/Windows/ClosingCanvas/HomeButton");
        var corners = (back.WorldBounds, home.WorldBounds);
        run.Press(NicknameButton);
        run.Settle();

        var menu = run.Object("Canvas/Menu").GetComponentsInChildren<Graphic>()
            .Where(g => g.SceneObject.ActiveInHierarchy && g.Color.A > 0).ToList();
        Assert.NotEmpty(menu);
        foreach (var button in new[] { back, home })
        {
            var covered = menu.Where(g => Overlaps(button.WorldBounds, g.RectTransform.WorldBounds)).Select(g => g.SceneObject.Path);
            Assert.Empty(covered);
            Assert.False(Overlaps(button.WorldBounds, run.Get<RectTransform>(Canvas + "/NicknameWindow/Panel").WorldBounds));
        }

        Assert.Equal("sprites/icons/home.png", run.Get<Image>("Canvas/Windows/ClosingCanvas/HomeButton/Icon").Sprite!.Path);
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        run.Settle();
        run.Press("Canvas/Menu/VraskersButton");
        run.Host.Step();
        Assert.Equal(corners, (back.WorldBounds, home.WorldBounds));
    }

    private static bool Overlaps(Engine.Maths.Rect a, Engine.Maths.Rect b)
    {
        var overlap = a.Intersect(b);
        return overlap.Width > 0.5f && overlap.Height > 0.5f;
    }
}
