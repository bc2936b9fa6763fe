/*
 * Opens a window from the menu and compares world rectangles to check that the back and home
 * buttons overlap neither the window's panel nor a visible menu graphic. It then goes back, opens
 * the Vrasker list and checks that both buttons are where they started. The theory runs this path
 * once for the nickname window and once for the settings window.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Engine.UI;

namespace Cratelore.Tests.UI;

/// <summary>Where the back and home buttons go over a window that leaves the menu's top visible.</summary>
public sealed class ClosingButtonsTests
{
    private const string Back = "Canvas/Windows/ClosingCanvas/BackButton";
    private const string Home = "Canvas/Windows/ClosingCanvas/HomeButton";

    [Theory]
    [InlineData("Canvas/Menu/TopBar/NicknameButton", "Canvas/Windows/NicknameWindowCanvas/NicknameWindow/Panel")]
    [InlineData("Canvas/Menu/SettingsButton", "Canvas/Windows/SettingsWindow/Panel")]
    public void TheBackAndHomeButtonsCoverNothingOfTheMenuOverTheWindowAndReturnToTheCornersForTheVraskerList(string opener, string panel)
    {
        using var saving = new SavingScope();
        // A named player: no welcome window in front.
        saving.Store.Save(new PlayerData { Nickname = "Kai" });
        using var run = new MenuRun(saving);
        var back = run.Get<RectTransform>(Back);
        var home = run.Get<RectTransform>(Home);
        var corners = (back.WorldBounds, home.WorldBounds);
        run.Press(opener);
        run.Settle();

        // Inactive or fully transparent graphics are left out, as they show nothing; the NotEmpty
        // check keeps an empty list from passing the overlap test unnoticed.
        var menu = run.Object("Canvas/Menu").GetComponentsInChildren<Graphic>()
            .Where(g => g.SceneObject.ActiveInHierarchy && g.Color.A > 0).ToList();
        Assert.NotEmpty(menu);
        foreach (var button in new[] { back, home })
        {
            var covered = menu.Where(g => Overlaps(button.WorldBounds, g.RectTransform.WorldBounds)).Select(g => g.SceneObject.Path);
            Assert.Empty(covered);
            Assert.False(Overlaps(button.WorldBounds, run.Get<RectTransform>(panel).WorldBounds));
        }

        Assert.Equal("sprites/icons/home.png", run.Get<Image>(Home + "/Icon").Sprite!.Path);
        run.Press(Back);
        run.Settle();
        run.Press("Canvas/Menu/VraskersButton");
        run.Host.Step();
        Assert.Equal(corners, (back.WorldBounds, home.WorldBounds));
    }

    private static bool Overlaps(Engine.Maths.Rect a, Engine.Maths.Rect b)
    {
        var overlap = a.Intersect(b);
        // Both sides must exceed half a unit, so rectangles that merely touch do not count: a
        // shared strip 0.4 wide and 50 high is no overlap.
        return overlap.Width > 0.5f && overlap.Height > 0.5f;
    }
}
