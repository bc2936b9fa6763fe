/*
 * Drives the upgrade button, the power points bar and the level displays through a MenuRun, which
 * runs the menu scene. Tests set coins, points and level on the player's records, open the window
 * with OpenVrasker, then press buttons or step time and read the widgets. Record changes show at
 * different moments: some labels and tints change at once, whereas the bar glides and the window's
 * badge waits for its animation. Where a test asserts log lines, it clears the sink just before
 * the action under test.
 */
using RefusedPressAnswer = Cratelore.Global.UI.RefusedPressAnswer;
using Cratelore.Tests.MainMenu;
using Cratelore.Vraskers.UpgradeSystem.UI;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Particles;
using Engine.UI;
using static Cratelore.Tests.VraskersUI.VraskerScreens;

namespace Cratelore.Tests.VraskersUI;

/// <summary>
/// The upgrade controls of the Vrasker window in the real scene. Its table: levels 1 to 11, level 2 at 10
/// power points for 20 coins, level 3 at 20 for 35, level 11 at 890.
/// </summary>
public sealed class UpgradeControlsTests
{
    /// <summary>
    /// Level 2 asks 20 coins and 10 points. The first row meets both exactly, and the other two
    /// fall one short in coins or in points.
    /// </summary>
    [Theory]
    [InlineData(20, 10, true, "Enough coins: True, Enough points: True")]
    [InlineData(19, 10, false, "Enough coins: False, Enough points: True")]
    [InlineData(20, 9, false, "Enough coins: True, Enough points: False")]
    public void TheButtonIsTintedByWhetherTheNextLevelIsAffordableAndShowsItsPriceTintedByTheCoins(int coins, int points, bool affordable, string enough)
    {
        using var log = Log.Capture(out var sink);
        using var run = new MenuRun();
        run.Player.Coins = coins;
        run.Player.SelectedVrasker.PowerPoints = points;
        sink.Clear();
        run.OpenVrasker("QuennaName");

        var config = run.Assets.UpgradeButtonConfig;
        Assert.Equal(affordable ? config.UpgradableColor : config.NonUpgradableColor, run.Get<Image>(UpgradeButton).Color);
        Assert.Equal("20", run.Text($"{UpgradeButton}/Price"));
        // The price follows the coins alone: with 20 coins and 9 points the button is
        // non-upgradable while its price keeps the affordable colour.
        Assert.Equal(coins >= 20 ? config.AffordablePriceColor : config.UnaffordablePriceColor, run.Get<TextLabel>($"{UpgradeButton}/Price").Color);
        Assert.Equal([enough, affordable ? "Can upgrade" : "Can't upgrade"], UpgradeLines(sink));

        // A press that cannot be paid answers with the price; one that can upgrades without it.
        run.Press(UpgradeButton);
        Assert.Equal(affordable ? 2 : 1, run.Player.SelectedVrasker.PowerLevel);
        // Plays for missing points too, as in the third row, where the coins would have sufficed.
        Assert.Equal(!affordable, run.Get<RefusedPressAnswer>($"{UpgradeButton}/Price").IsPlaying);
    }

    [Fact]
    public void AtTheTopLevelTheButtonCannotUpgradeAndKeepsThePriceItShowedLast()
    {
        using var log = Log.Capture(out var sink);
        using var run = new MenuRun();
        var quenna = run.Player.SelectedVrasker;
        quenna.PowerPoints = 5000;
        run.Player.Coins = 100_000;
        // Level 10 still has a next level, so opening the window here puts a price on the button
        // for the later step to keep.
        quenna.PowerLevel = 10;
        run.OpenVrasker("QuennaName");
        var price = run.Text($"{UpgradeButton}/Price");
        sink.Clear();

        quenna.PowerLevel = 11;

        // At level 11 there is no next price to compare, so no line on coins or points comes
        // first, and the label is left untouched.
        Assert.Equal(["Can't upgrade"], UpgradeLines(sink));
        Assert.Equal(run.Assets.UpgradeButtonConfig.NonUpgradableColor, run.Get<Image>(UpgradeButton).Color);
        Assert.Equal(price, run.Text($"{UpgradeButton}/Price"));
    }

    [Fact]
    public void CoinsReTintTheButtonWhileTheWindowShowsAVraskerAndNotAfterItHasClosed()
    {
        using var log = Log.Capture(out var sink);
        using var run = new MenuRun();
        run.Player.SelectedVrasker.PowerPoints = 10;
        run.OpenVrasker("QuennaName");
        run.Player.Coins = 20;
        Assert.Equal(run.Assets.UpgradeButtonConfig.UpgradableColor, run.Get<Image>(UpgradeButton).Color);

        run.Press("Canvas/Windows/ClosingCanvas/BackButton", 2);
        sink.Clear();
        run.Player.Coins = 0;

        // Once closed, the window ignores the coins: nothing is logged, and the button keeps its
        // upgradable tint although 0 coins would not pay.
        Assert.Empty(UpgradeLines(sink));
        Assert.Equal(run.Assets.UpgradeButtonConfig.UpgradableColor, run.Get<Image>(UpgradeButton).Color);
    }

    [Fact]
    public void UpgradingRaisesTheLevelAtOnceThenPlaysTheAnimationsAndShowsTheNewLevelInTheBadgeAtItsMoment()
    {
        using var run = new MenuRun();
        run.Player.Coins = 50;
        run.Player.SelectedVrasker.PowerPoints = 10;
        run.OpenVrasker("QuennaName");
        var window = run.Get<Animator>(Window);
        var panel = run.Get<Animator>($"{UnlockedState}/Power/PowerLevel");

        // Pressed on the component, with no time stepped before the next checks. The record and
        // the panel already read 2 and 50 - 20 = 30 coins remain, while the badge still reads 1
        // until its moment in the animation.
        Assert.True(run.Get<Button>(UpgradeButton).Press());

        Assert.Equal((2, 30), (run.Player.SelectedVrasker.PowerLevel, run.Player.Coins));
        Assert.Equal("2", run.Text(PowerLevel));
        Assert.Equal("1", run.Text($"{WindowCanvas}/LevelBadge/Level"));
        Assert.True(window.Enabled && panel.Enabled);
        Assert.True(run.Get<ParticleEffect>($"{UnlockedState}/Power/PowerLevel/MainSequins").IsPlaying);
        Assert.True(run.Get<ParticleEffect>($"{UnlockedState}/Power/PowerLevel/SubSequins").IsPlaying);

        run.Host.StepSeconds(1f);
        Assert.Equal("2", run.Text($"{WindowCanvas}/LevelBadge/Level"));
        Assert.False(window.Enabled || panel.Enabled);
    }

    [Fact]
    public void OpeningTheWindowAgainCutsARunningUpgradeAnimationShort()
    {
        using var run = new MenuRun();
        run.Player.Coins = 50;
        run.Player.SelectedVrasker.PowerPoints = 10;
        run.OpenVrasker("QuennaName");
        run.Press(UpgradeButton);
        var window = run.Get<Animator>(Window);
        Assert.True(window.Enabled);

        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        Assert.True(run.Get<Button>($"{Button("QuennaName")}").Press());
        // Far shorter than the upgrade animation, so the disabled animator points to the reopening
        // having stopped it. The model's scale must also be back at 1, not left where the
        // animation was cut.
        run.Host.StepSeconds(0.1f);

        Assert.False(window.Enabled);
        Assert.Equal(1f, run.Get<RectTransform>($"{WindowCanvas}/Model").LocalScale.X);
    }

    /// <summary>
    /// Level 2 runs from 10 to 20 points, so 15 points give 5/10 and a bar of 0.5, and 25 give
    /// 15/10 with the bar held at 1. Level 11 has no next level: the text is the total, and the bar
    /// is (1000 - 890) / 890.
    /// </summary>
    [Theory]
    [InlineData(2, 15, "5/10", 0.5f, false)]
    [InlineData(2, 20, "10/10", 1f, true)]
    [InlineData(2, 25, "15/10", 1f, true)]
    [InlineData(11, 1000, "1000", 110f / 890f, false)]
    public void ThePowerPointsPanelShowsThePointsOverTheLevelsSpanOrTheTotalAtTheTop(int level, int points, string text, float bar, bool veil)
    {
        using var run = new MenuRun();
        var quenna = run.Player.SelectedVrasker;
        quenna.PowerPoints = points;
        quenna.PowerLevel = level;
        run.OpenVrasker("QuennaName");

        Assert.Equal(text, run.Text($"{PowerPoints}/Amount"));
        Assert.Equal(bar, run.Get<Slider>(PowerPoints).Value, 4);
        Assert.Equal(veil, run.Object($"{PowerPoints}/UpgradeVeil").ActiveSelf);
    }

    [Fact]
    public void ThePowerPointsBarGlidesAfterAChangeAndTheVeilFollowsTheGlide()
    {
        using var run = new MenuRun();
        var quenna = run.Player.SelectedVrasker;
        run.OpenVrasker("QuennaName");
        var bar = run.Get<Slider>(PowerPoints);
        var veil = run.Object($"{PowerPoints}/UpgradeVeil");
        quenna.PowerPoints = 10;
        Assert.True(bar.Value < 0.5f);
        run.Host.StepSeconds(1f);
        Assert.Equal(1f, bar.Value);
        Assert.True(veil.ActiveSelf);

        // Level 2 starts at 10 points, so the text turns to 0/10 at once. The veil depends on the
        // bar's drawn value and stays until the glide has left the full mark.
        quenna.PowerLevel = 2;

        Assert.Equal("0/10", run.Text($"{PowerPoints}/Amount"));
        Assert.True(veil.ActiveSelf);
        run.Host.StepSeconds(0.1f);
        Assert.InRange(bar.Value, 0.01f, 0.99f);
        Assert.False(veil.ActiveSelf);
        run.Host.StepSeconds(1f);
        Assert.Equal(0f, bar.Value);
    }

    [Fact]
    public void AVraskerShownWhileTheBarStillGlidesForTheLastOneGetsItsOwnBar()
    {
        using var run = new MenuRun();
        run.Player.UnlockVrasker(run.Entry("SprigName"));
        run.Player.GetUnlockedVrasker("SprigName").PowerPoints = 5;
        run.OpenVrasker("QuennaName");
        // Sets the bar gliding towards 1 for QuennaName. If that glide outlived the switch, it
        // would overwrite the 5 of 10 points of SprigName within the second stepped below.
        run.Player.SelectedVrasker.PowerPoints = 10;

        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        Assert.True(run.Get<Button>(Button("SprigName")).Press());
        run.Host.StepSeconds(1f);

        Assert.Equal(0.5f, run.Get<Slider>(PowerPoints).Value);
        Assert.False(run.Object($"{PowerPoints}/UpgradeVeil").ActiveSelf);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.05f)]
    [InlineData(0.7f)] // the press lands on the frame the animation ends
    [InlineData(2f)]
    public void TheWindowsLevelBadgeEndsOnTheRecordsLevelWhateverThePaceOfUpgrades(float pause)
    {
        using var run = new MenuRun();
        run.Player.Coins = 10_000;
        run.Player.SelectedVrasker.PowerPoints = 500;
        run.OpenVrasker("QuennaName");

        for (var i = 0; i < 3; i++)
        {
            Assert.True(run.Get<Button>(UpgradeButton).Press());
            run.Host.StepSeconds(pause);
        }

        // Gives the last animation time to reach its badge moment, which the shortest pause in the
        // loop does not.
        run.Host.StepSeconds(1f);
        Assert.Equal(4, run.Player.SelectedVrasker.PowerLevel);
        Assert.Equal("4", run.Text($"{WindowCanvas}/LevelBadge/Level"));
        Assert.Equal("4", run.Text(PowerLevel));
    }

    [Fact]
    public void TheMenusPowerLevelFollowsTheSelectedVraskerOnly()
    {
        using var run = new MenuRun();
        run.Player.UnlockVrasker(run.Entry("SprigName"));
        var quenna = run.Player.GetUnlockedVrasker("QuennaName");
        var sprig = run.Player.GetUnlockedVrasker("SprigName");
        sprig.PowerLevel = 4;
        quenna.PowerLevel = 2;
        Assert.Equal("2", run.Text("Canvas/Menu/PowerLevel/Level"));

        run.Player.SelectVrasker("SprigName");
        quenna.PowerLevel = 3;

        Assert.Equal("4", run.Text("Canvas/Menu/PowerLevel/Level"));
    }

    /// <summary>
    /// The prefix "Can" catches both "Can upgrade" and "Can't upgrade". Lines keep their logged
    /// order, so callers can compare whole sequences.
    /// </summary>
    private static string[] UpgradeLines(MemoryLogSink sink) =>
        sink.Messages(LogLevel.Info).Where(m => m.StartsWith("Enough coins") || m.StartsWith("Can")).ToArray();
}
