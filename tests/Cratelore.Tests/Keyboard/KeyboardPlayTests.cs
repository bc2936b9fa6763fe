/*
 * Plays the real main scene from the keyboard and checks where the focus goes and what each key
 * does. A MenuRun holds the running scene, and the helpers Key, TabRound, EnterOn and Focused
 * press keys and read the focus by widget name. Tests that need the menu first call PastWelcome,
 * because the welcome window stands in front of it. Settle is called after opening or closing a
 * window, before the focus or the open windows are checked.
 */
using Cratelore.Composition;
using Cratelore.Global.UI;
using Cratelore.Settings;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.VraskersUI;
using Engine.Input;

namespace Cratelore.Tests.Keyboard;

public sealed class KeyboardPlayTests : IDisposable
{
    /// <summary>
    /// The expected Tab order of the menu, compared whole and in sequence, so a new focusable
    /// button has to be added here at its place in the reading order.
    /// </summary>
    private static readonly string[] Menu =
        ["NicknameButton", "RankCounter", "PassPanel", SettingsWindowBuilder.SettingsButtonName, "FreeBoxOddsButton", "CoinsBoxOddsButton", "GemsBoxOddsButton", "FreeBoxButton", "CoinsBoxButton", "GemsBoxButton", "VraskersButton", "MiningButton"];

    /// <summary>
    /// Field initializers run in textual order, so the display is in place before MenuRun starts
    /// the scene. xUnit makes a new instance for each test case, so no case inherits another's
    /// focus, coins or settings.
    /// </summary>
    private readonly IDisposable _display = Engine.Platform.Display.Use(new Engine.Platform.DisplayMode());
    private readonly MenuRun _run = new();

    public void Dispose()
    {
        // Torn down in reverse of creation: the scene goes while its display is still in use.
        _run.Dispose();
        _display.Dispose();
    }

    private void PastWelcome()
    {
        _run.EnterOn("ContinueButton");
        _run.Settle();
    }

    [Fact]
    public void TheWelcomeWindowIsTabbedThroughTypedInAndContinuedFromTheKeyboard()
    {
        Assert.Equal(["NicknameInputField", "ContinueButton", "ContinueNoDataCollectionButton"], _run.TabRound());
        // TabRound stops when the focus is back on its first stop, so the field is ready for
        // typing without another key.
        Assert.Equal("NicknameInputField", _run.Focused());
        _run.Host.Input.Type("Keys m ");
        _run.Host.Step();
        PastWelcome();
        Assert.False(_run.Active("Canvas/Windows/WelcomeWindowCanvas/WelcomeWindow"));
        // The spaces typed are dropped and the letters kept: "Keys m " becomes "Keysm".
        Assert.Equal("Keysm", _run.Player.Nickname);
    }

    [Fact]
    public void TheMenuIsTabbedInReadingOrderAndEnterOpensTheFocusedButtonsWindow()
    {
        PastWelcome();
        Assert.Equal(Menu, _run.TabRound());
        _run.EnterOn("VraskersButton");
        Assert.True(_run.Active(VraskerScreens.List));
    }

    [Theory]
    [InlineData("NicknameButton", "NicknameInputField,ApplyButton")]
    [InlineData(SettingsWindowBuilder.SettingsButtonName,
        "SystemLanguageButton,EnglishLanguageButton,RussianLanguageButton,QuieterButton,LouderButton,MuteButton,ReducedMotionButton,FullscreenButton")]
    [InlineData("RankCounter", "")]
    [InlineData("PassPanel", "")]
    [InlineData("GemsBoxOddsButton", "")]
    public void AWindowIsTabbedAloneWithItsCloseButtonsAndEscapeGivesTheFocusBackToItsOpener(string opener, string widgets)
    {
        PastWelcome();
        _run.EnterOn(opener);
        _run.Settle();
        // An empty widget list must add no names, hence RemoveEmptyEntries; those windows hold
        // just the two closing buttons.
        Assert.Equal(["BackButton", "HomeButton", .. widgets.Split(',', StringSplitOptions.RemoveEmptyEntries)], _run.TabRound());
        _run.Key(Key.Escape);
        _run.Settle();
        Assert.Equal(opener, _run.Focused());
        Assert.Empty(_run.Get<WindowsCloser>("Canvas/Windows").OpenedWindows);
    }

    [Fact]
    public void TheVraskerListIsTabbedThroughBothGridsAndTheVraskerWindowFromIt()
    {
        PastWelcome();
        _run.EnterOn("VraskersButton");
        _run.Settle();
        Assert.Equal(["BackButton", "HomeButton", .. _run.Names(VraskerScreens.Unlocked), .. _run.Names(VraskerScreens.Locked)], _run.TabRound());

        var first = _run.Names(VraskerScreens.Unlocked)[0];
        _run.EnterOn(first);
        _run.Settle();
        Assert.True(_run.Active(VraskerScreens.Window));
        Assert.Equal(["BackButton", "HomeButton", "UpgradeButton", "SelectButton"], _run.TabRound());
    }

    [Fact]
    public void ArrowsStepThroughTheLockedGridFourWide()
    {
        PastWelcome();
        _run.EnterOn("VraskersButton");
        _run.Settle();
        var locked = _run.Names(VraskerScreens.Locked);
        // Enter and Escape leave the focus on the first locked entry, a known start for the
        // arrows.
        _run.EnterOn(locked[0]);
        _run.Key(Key.Escape);
        _run.Settle();
        Assert.Equal(locked[0], _run.Focused());
        _run.Key(Key.Right);
        Assert.Equal(locked[1], _run.Focused());
        // Down adds a row of four, 1 + 4 = 5, so the grid needs at least six locked entries for
        // this walk.
        _run.Key(Key.Down);
        Assert.Equal(locked[5], _run.Focused());
        _run.Key(Key.Left);
        Assert.Equal(locked[4], _run.Focused());
        _run.Key(Key.Up);
        Assert.Equal(locked[0], _run.Focused());
    }

    [Fact]
    public void SpaceMinesOnTheMenuOnlyWhileNothingIsFocusedEscapeLetsGoOfTheFocusAndMAndF11SwitchSoundAndFullscreen()
    {
        PastWelcome();
        var settings = _run.Scene.Container.Resolve<GameSettings>();
        var trophiesBefore = _run.Player.SelectedVrasker.ActualTrophiesAmount;
        var coinsBefore = _run.Player.Coins;
        // With a widget focused, Space would not mine, so the focus is cleared first.
        Engine.UI.KeyboardFocus.For(_run.Scene).Focus(null);
        _run.Key(Key.Space);
        // Either a gain in coins or a change in trophies counts as having mined.
        Assert.True(_run.Player.Coins > coinsBefore || _run.Player.SelectedVrasker.ActualTrophiesAmount != trophiesBefore);

        // Held down, the space bar repeats, but mines once.
        var mined = _run.Player.Coins;
        _run.Host.Input.PressKey(Key.Space);
        _run.Host.Step();
        var afterFirst = _run.Player.Coins;
        for (var i = 0; i < 5; i++)
        {
            // Pressed again without a release between, which stands for key repeat; the coins must
            // stay at afterFirst.
            _run.Host.Input.PressKey(Key.Space);
            _run.Host.Step();
        }

        // Without the release, the later Space presses would still count as the same held key.
        _run.Host.Input.ReleaseKey(Key.Space);
        Assert.True(afterFirst > mined);
        Assert.Equal(afterFirst, _run.Player.Coins);

        _run.EnterOn("VraskersButton");
        _run.Key(Key.Escape);
        _run.Settle();
        var coins = _run.Player.Coins;
        // The list is still open after the first Escape, so Space must not mine behind it.
        _run.Key(Key.Space);
        Assert.True(_run.Active(VraskerScreens.List));
        Assert.Equal(coins, _run.Player.Coins);

        _run.Key(Key.Escape);
        _run.Settle();
        Assert.Equal("VraskersButton", _run.Focused());
        // The previous Escape closed the list and gave the focus back to its opener; this one
        // clears that focus, and only then does Space mine again.
        _run.Key(Key.Escape);
        Assert.Null(_run.Focused());
        _run.Key(Key.Space);
        Assert.True(_run.Player.Coins > coins);

        _run.Key(Key.M);
        _run.Key(Key.F11);
        Assert.True(settings.Muted);
        Assert.True(settings.Fullscreen);
    }
}
