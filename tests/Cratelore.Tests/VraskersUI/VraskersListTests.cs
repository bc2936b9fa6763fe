/*
 * Checks the roster's unlocked and locked lists, their count and the state of the buttons against
 * the player's data. Unlocks, points and levels are changed on run.Player, and the tests then read
 * the scene objects to see that the lists followed. Two tests create a SavingScope themselves, to
 * carry a save into a second run or to prepare one before the first. Buttons are found by path,
 * and the path changes once a Vrasker is unlocked.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.Diagnostics;
using Engine.UI;
using static Cratelore.Tests.VraskersUI.VraskerScreens;

namespace Cratelore.Tests.VraskersUI;

/// <summary>The Vrasker list in the real scene: its two lists, the count, and what its buttons show and do.</summary>
public sealed class VraskersListTests
{
    [Fact]
    public void UnlockedVraskersStandInCatalogOrderAfterARestartButInUnlockOrderWhileUnlockedDuringTheRun()
    {
        using var saving = new SavingScope();
        using (var run = new MenuRun(saving))
        {
            Assert.Equal(["QuennaName"], run.Names(Unlocked));
            Assert.Equal("Collected: <#FFD24A>1/9", run.Text(Count));
            var lockedBefore = run.Names(Locked).Length;

            run.Player.UnlockVrasker(run.Entry("SprigName"));
            Assert.Equal(["QuennaName", "SprigName"], run.Names(Unlocked));
            Assert.Equal(lockedBefore - 1, run.Names(Locked).Length);
            run.Player.UnlockVrasker(run.Entry("MossbackName"));

            Assert.Equal(["QuennaName", "SprigName", "MossbackName"], run.Names(Unlocked));
            Assert.DoesNotContain("SprigName", run.Names(Locked));
            var count = run.Get<Cratelore.Localization.LocalizableText>(Count);
            // The count is built from fragments: a key, a separator, a colour tag and the numbers.
            // The text checked at the start of the run is what they come to once localized and
            // joined.
            Assert.Equal(["VraskersCountCaption", ": ", "<#FFD24A>", "3/9"], count.Fragments.Select(f => f.Content));
        }

        // The first run has been disposed by now, and the same scope hands its save to the second.
        // The catalog places MossbackName before SprigName, so the unlock order seen above is not
        // kept.
        saving.Restart();
        using var again = new MenuRun(saving);
        Assert.Equal(["QuennaName", "MossbackName", "SprigName"], again.Names(Unlocked));
        Assert.Equal(["BrumbleName", "RippleName", "MirageName", "CinderName", "SunmaneName", "PrismName"], again.Names(Locked));
    }

    [Fact]
    public void SavedVraskersTheCatalogLacksAreNeitherListedNorCountedNorOnTheBadge()
    {
        using var log = Log.Capture(out var sink);
        using var saving = new SavingScope();
        // Written before the run is built, so the run loads it at its start. GoneName is marked
        // new, which would put 1 on the badge if it were counted.
        saving.Store.Save(new PlayerData
        {
            UnlockedVraskers = [new UnlockedVraskerData("QuennaName"), new UnlockedVraskerData("GoneName") { IsNew = true }],
        });

        using var run = new MenuRun(saving);

        Assert.Equal(["QuennaName"], run.Names(Unlocked));
        Assert.Equal("Collected: <#FFD24A>1/9", run.Text(Count));
        Assert.Equal("0", run.Text("Canvas/Menu/VraskersButton/NotificationCircle/Amount"));
        // One warning is expected, although the list, the count and the badge each pass the entry
        // over.
        Assert.Single(sink.Messages(LogLevel.Warning), m => m.Contains("\"GoneName\" is not in the catalog"));
    }

    [Fact]
    public void BothListsStandAsGridsFourWideUnderTheirCaptionsAndAnUnlockTakesTheNextUnlockedCell()
    {
        using var run = new MenuRun();
        run.Press("Canvas/Menu/VraskersButton");
        run.Host.StepSeconds(0.3f);
        var locked = run.Object(Locked).Children.Select(Bounds).ToArray();

        // The range covers cells 1 to 3, which share the row of cell 0 at even steps. Cell 4
        // returns to the first column, and Y grows downwards, so its top lies at or under the
        // bottom of cell 0.
        Assert.All(locked[1..4], cell => Assert.Equal(locked[0].Y, cell.Y, 2));
        Assert.Equal(locked[3].X - locked[0].X, 3 * (locked[1].X - locked[0].X), 2);
        Assert.Equal((locked[0].X, true), (locked[4].X, locked[4].Y >= locked[0].YMax));
        Assert.True(Bounds(run.Object($"{Roster}/Viewport/Content/UnlockedCaption")).YMax <= Bounds(run.Object(Button("QuennaName"))).Y);
        Assert.True(Bounds(run.Object($"{Roster}/Viewport/Content/LockedCaption")).YMax <= locked[0].Y);
        Assert.True(Bounds(run.Object(Button("QuennaName"))).YMax <= Bounds(run.Object($"{Roster}/Viewport/Content/LockedCaption")).Y);
        Assert.True(run.Get<RectTransform>($"{Roster}/Viewport/Content").WorldBounds.YMax >= locked[^1].YMax);

        run.Player.UnlockVrasker(run.Entry("CinderName"));
        run.Host.Step();
        var (quenna, cinder) = (Bounds(run.Object(Button("QuennaName"))), Bounds(run.Object(Button("CinderName"))));
        // The column step measured between locked cells serves for the unlocked grid too, so
        // cinder must stand exactly one step right of quenna in the same row.
        Assert.Equal((quenna.Y, locked[1].X - locked[0].X), (cinder.Y, cinder.X - quenna.X));
    }

    /// <summary>
    /// World bounds let cells and captions under different parents be compared. The object must
    /// have a RectTransform, or the call throws.
    /// </summary>
    private static Engine.Maths.Rect Bounds(Engine.Core.SceneObject o) => o.GetComponent<RectTransform>()!.WorldBounds;

    [Fact]
    public void ANewVraskersButtonShowsItsFlagUntilItsWindowIsOpenedFromIt()
    {
        using var run = new MenuRun();
        run.Player.UnlockVrasker(run.Entry("MirageName"));
        var mirage = Button("MirageName");
        // The flag and the rank counter exclude each other: a new Vrasker shows the flag alone,
        // and opening its window clears IsNew and swaps them.
        Assert.Equal((false, true, true, false), (run.Object($"{mirage}/LockedState").ActiveSelf, run.Object($"{mirage}/UnlockedState").ActiveSelf,
            run.Object($"{mirage}/UnlockedState/NewFlag").ActiveSelf, run.Object($"{mirage}/UnlockedState/RankCounter").ActiveSelf));

        run.OpenVrasker("MirageName");

        Assert.True(run.Active(Window));
        Assert.False(run.Player.GetUnlockedVrasker("MirageName").IsNew);
        Assert.Equal((false, true), (run.Object($"{mirage}/UnlockedState/NewFlag").ActiveSelf, run.Object($"{mirage}/UnlockedState/RankCounter").ActiveSelf));
    }

    [Fact]
    public void ALockedVraskersButtonKeepsItsLockedLookAndOpensTheWindowWithoutChangingThePlayer()
    {
        using var run = new MenuRun();
        var before = run.Player.UnlockedVraskers.Count;
        var cinder = Button("CinderName", unlocked: false);
        Assert.Equal((true, false), (run.Object($"{cinder}/LockedState").ActiveSelf, run.Object($"{cinder}/UnlockedState").ActiveSelf));

        run.OpenVrasker("CinderName");

        Assert.True(run.Active(Window));
        Assert.Equal((before, false), (run.Player.UnlockedVraskers.Count, run.Player.IsVraskerUnlocked("CinderName")));
    }

    [Fact]
    public void TheUpgradeMarkFollowsWhetherThePowerPointsReachTheNextLevel()
    {
        // The scene's table asks 10 power points for level 2 and 20 for level 3.
        using var run = new MenuRun();
        var quenna = run.Player.GetUnlockedVrasker("QuennaName");
        var mark = run.Object($"{Button("QuennaName")}/UnlockedState/UpgradeMark");
        Assert.False(mark.ActiveSelf);

        quenna.PowerPoints = 10;
        Assert.True(mark.ActiveSelf);
        // The same 10 points no longer suffice, since level 3 asks for 20, so the mark goes out on
        // the level change alone.
        quenna.PowerLevel = 2;
        Assert.False(mark.ActiveSelf);
        quenna.PowerPoints = 20;
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void AnUpgradeMarkGivenASecondRecordWarnsAndKeepsFollowingTheFirst()
    {
        using var log = Log.Capture(out var sink, LogLevel.Warning);
        using var run = new MenuRun();
        run.Player.UnlockVrasker(run.Entry("SprigName"));
        var mark = run.Get<Cratelore.Vraskers.UI.VraskerButtonUpgradeMark>(Button("QuennaName"));

        mark.Init(run.Player.GetUnlockedVrasker("SprigName"));
        // These points would light the mark if it had taken the second record, so its staying dark
        // shows that the repeated Init was ignored.
        run.Player.GetUnlockedVrasker("SprigName").PowerPoints = 10;

        Assert.Equal(["You are trying to init Cratelore.Vraskers.UI.VraskerButtonUpgradeMark repeatedly"], sink.Messages(LogLevel.Warning));
        Assert.False(run.Object($"{Button("QuennaName")}/UnlockedState/UpgradeMark").ActiveSelf);
    }

    [Fact]
    public void SelectingAnotherVraskerSwitchesBothOutlinesAndClosesEveryWindow()
    {
        using var run = new MenuRun();
        run.Player.UnlockVrasker(run.Entry("SprigName"));
        run.OpenVrasker("SprigName");
        Assert.True(run.Active(List) && run.Active(Window));

        run.Press($"{UnlockedState}/SelectButton");
        run.Host.StepSeconds(0.5f);

        Assert.Equal("SprigName", run.Player.SelectedVrasker.NameKey);
        Assert.False(run.Active(Window));
        Assert.False(run.Active(List));
        Sprite(run, "SprigName", "outline_selected.png");
        Sprite(run, "QuennaName", "outline_deselected.png");
    }

    /// <summary>
    /// Compares only the end of the sprite's path, and finds the button in the unlocked list, so it
    /// does not serve locked Vraskers.
    /// </summary>
    private static void Sprite(MenuRun run, string nameKey, string file) =>
        Assert.EndsWith(file, run.Get<Image>($"{Button(nameKey)}/Outline").Sprite!.Path);
}
