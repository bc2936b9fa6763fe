/*
 * Opens free boxes in the real main scene and follows their presentation from the entry window to
 * the summary. A seeded random source is put in place before the menu is built, so each seed gives
 * the same rewards on every run. The tests compare snapshots of the player's record from before
 * and after the opening with the windows and panels shown. Taps and keys lead through the steps,
 * and SummaryPanels reads the summary while it is open.
 */
using System.Globalization;
using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Cratelore.Tests.MainMenu;
using Engine.Input;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Tests.Presentation;

/// <summary>Box openings presented in the real main scene, tapped through as a player would.</summary>
public sealed class BoxPresentationScenarioTests
{
    private const string FreeBoxButton = "Canvas/Menu/BoxButtons/FreeBoxButton";
    private const string Groups = PresentationDriver.Summary + "/Panel/Groups";

    /// <summary>
    /// The windows in the order they must appear. The test sorts by the index in this array.
    /// </summary>
    private static readonly string[] Order = ["EntryWindow", "VraskerUnlockWindow", "PowerPointsWindow", "CoinsWindow", "GemsWindow", "ResultsWindow"];

    /// <summary>
    /// The counter each reward window must show. The entry and results windows are missing here
    /// because they show none.
    /// </summary>
    private static readonly Dictionary<string, string> CounterOf = new()
    {
        ["VraskerUnlockWindow"] = "NewVraskersCounter",
        ["PowerPointsWindow"] = "PowerPointsCounter",
        ["CoinsWindow"] = "CoinsCounter",
        ["GemsWindow"] = "GemsCounter",
    };

    [Theory]
    [InlineData(16)] // two new Vraskers, points for three, coins and gems
    [InlineData(6)] // a new Vrasker and points only: no coin or gem window, no such group on the summary
    public void TheFreeBoxIsShownFromTheBoxToTheSummaryInPriorityOrderAndTheSummaryShowsTheChangeOfTheRecord(int seed)
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(seed));
        using var run = new MenuRun();
        run.Welcome();
        var before = Snapshot(run);

        run.Press(FreeBoxButton);
        // The rewards are already in the record right after the press, before the first tap, so
        // this snapshot holds the whole result of the opening.
        var after = Snapshot(run);
        Assert.True(run.IsPresenting());
        Assert.Same(run.Assets.FreeBox.Icon, run.Get<Image>(PresentationDriver.Windows + "/EntryWindow/Box").Sprite);
        Assert.False(run.Get<Button>("Canvas/Menu/MiningButton").Press(), "The menu took a press under the presentation.");
        Assert.False(run.Get<Button>(FreeBoxButton).Press());

        // Filled by the callback when the summary is reached; it stays null if that never happens.
        SummaryPanels? shown = null;
        var steps = run.TapThroughNoting(() => shown = SummaryPanels.Read(run));

        var windows = steps.Select(step => step.Window).ToList();
        // The sort is stable, so the lists are equal only if the windows came in order already. A
        // window missing from Order has index -1 and would sort to the front, ahead of
        // EntryWindow, which fails this check or the next.
        Assert.Equal(windows.OrderBy(window => Array.IndexOf(Order, window)), windows);
        Assert.Equal(("EntryWindow", "ResultsWindow"), (windows[0], windows[^1]));
        Assert.Equal(after.NewVraskers.Count, windows.Count(window => window == "VraskerUnlockWindow"));
        Assert.Equal(after.PointsGained(before).Count, windows.Count(window => window == "PowerPointsWindow"));
        Assert.Equal(after.Coins > before.Coins, windows.Contains("CoinsWindow"));
        foreach (var kind in steps.Where(step => CounterOf.ContainsKey(step.Window)).GroupBy(step => step.Window))
        {
            var n = kind.Count();
            Assert.All(kind, step => Assert.Equal((CounterOf[kind.Key], 1), (step.Counter, step.CountersShown)));
            // The counter tells how many windows of the same kind are still to come: with three of
            // them it reads 2, 1, 0.
            Assert.Equal(Enumerable.Range(0, n).Reverse().Cast<int?>(), kind.Select(step => step.Amount));
        }

        Assert.All(steps.Where(step => step.Window is "EntryWindow" or "ResultsWindow"), step => Assert.Equal(0, step.CountersShown));
        Assert.NotNull(shown);
        Assert.Equal(after.NewVraskers.Select(key => run.Assets.Catalog.GetData(key).Portrait), shown!.NewVraskers);
        // The points are shown in the order the Vraskers first received them, which the record does not keep.
        Assert.Equal(after.PointsGained(before).Select(pair => (run.Assets.Catalog.GetData(pair.Key).Portrait, pair.Value.ToString(CultureInfo.InvariantCulture)))
            .OrderBy(panel => panel.Portrait?.Path), shown.PowerPoints.OrderBy(panel => panel.Item1!.Path));
        // Without a gain the expected text is null and not "0", because the whole group must be
        // hidden.
        Assert.Equal(after.Coins > before.Coins ? (after.Coins - before.Coins).ToString(CultureInfo.InvariantCulture) : null, shown.Coins);
        Assert.Equal(after.Gems > before.Gems ? (after.Gems - before.Gems).ToString(CultureInfo.InvariantCulture) : null, shown.Gems);

        Assert.False(run.IsPresenting());
        Assert.DoesNotContain(run.Get<WindowsCloser>("Canvas/Windows").OpenedWindows, window => window.SceneObject.ActiveInHierarchy);
        Assert.True(run.Get<Button>("Canvas/Menu/MiningButton").Press(), "The menu takes no press after the summary closed.");
    }

    [Fact]
    public void ASecondOpeningsBoxClosesOnATapWhileDroppingInAndItsSummaryHoldsOnlyItsOwnPanelsScrolledToTheStart()
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(16));
        using var run = new MenuRun();
        run.Welcome();
        // The first opening only prepares the second: it leaves panels on the summary and a
        // scrolled group, which must both be gone the next time.
        run.Press(FreeBoxButton);
        run.TapThroughNoting(() =>
        {
            // The player drags the power points of the first summary to the side.
            var content = run.Get<ScrollRect>(Groups + "/PowerPoints/Scroll").Content!;
            content.AnchoredPosition += new System.Numerics.Vector2(-300, 0);
        });

        var before = Snapshot(run);
        run.Press(FreeBoxButton);
        var after = Snapshot(run);
        // After 3 frames the box is still dropping in. Here one tap is enough to close it, while
        // the first box of a run ignores a tap until it has landed.
        run.Host.Step(3);
        var entry = run.Get<EntryWindow>(PresentationDriver.Windows + "/EntryWindow");
        Assert.Contains(entry, run.Get<WindowsCloser>("Canvas/Windows").OpenedWindows);
        run.Host.Tap(PresentationDriver.Middle);
        Assert.DoesNotContain(entry, run.Get<WindowsCloser>("Canvas/Windows").OpenedWindows);

        SummaryPanels? shown = null;
        var positions = new List<float>();
        run.TapThroughNoting(() =>
        {
            shown = SummaryPanels.Read(run);
            foreach (var scroll in run.Object(Groups).GetComponentsInChildren<ScrollRect>())
            {
                positions.Add(scroll.Content!.AnchoredPosition.X);
            }
        });

        Assert.NotNull(shown);
        // The later record also lists the Vraskers of the first opening, so those are taken out
        // before counting.
        Assert.Equal(after.NewVraskers.Except(before.NewVraskers).Count(), shown!.NewVraskers.Count);
        Assert.Equal(after.PointsGained(before).Count, shown.PowerPoints.Count);
        Assert.NotEmpty(positions);
        Assert.All(positions, offset => Assert.Equal(0, offset, 0.01f));
    }

    [Theory]
    [InlineData(16, true)]
    [InlineData(10, false)]
    public void TheBonusTitleShowsOnTheSummaryOfAnOpeningWithGemsAndHidesWhenItCloses(int seed, bool gems)
    {
        // The seed alone decides whether the box holds gems. The check after the press confirms
        // it, so changed rewards fail there and not at the title.
        using var random = GlobalRandom.Use(new XorShiftRandom(seed));
        using var run = new MenuRun();
        run.Welcome();
        var before = run.Player.Gems;
        run.Press(FreeBoxButton);
        Assert.Equal(gems, run.Player.Gems > before);

        var title = run.Object(PresentationDriver.Summary + "/Panel/BonusTitle");
        // Null differs from both expected values, so the test also fails if the summary never
        // opens.
        bool? shownOnSummary = null;
        run.TapThroughNoting(() => shownOnSummary = title.ActiveInHierarchy);

        Assert.Equal(gems, shownOnSummary);
        // ActiveSelf is asked because the title itself must be switched off. ActiveInHierarchy
        // would be false merely because the summary around it is closed.
        Assert.False(title.ActiveSelf);
    }

    [Fact]
    public void TheFirstTapOnTheSummaryCompletesItsRevealAndTheNextClosesIt()
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(16));
        using var run = new MenuRun();
        run.Welcome();
        run.Press(FreeBoxButton);
        var summary = run.Object(PresentationDriver.Summary);
        // Taps until the summary opens. The limit of 80 turns a presentation that is stuck into a
        // failure instead of an endless loop.
        for (var taps = 0; !summary.ActiveSelf; taps++)
        {
            Assert.True(taps < 80, "The summary never opened.");
            run.TapAndWait();
        }

        var panels = run.Object(Groups).GetComponentsInChildren<ItemResultPanelBase>();
        // The panel count and the one that is not yet opaque show that the reveal is still
        // running. Without this the first tap would have nothing to complete.
        Assert.True(panels.Count >= 6, $"Only {panels.Count} panels to reveal.");
        Assert.Contains(panels, panel => panel.GetComponent<CanvasGroup>()!.Alpha < 1);

        // No time passes between the two taps, so the panels reach full alpha and scale through
        // the tap and not through the animation.
        run.Host.Tap(PresentationDriver.Middle);
        Assert.True(summary.ActiveSelf);
        Assert.All(panels, panel => Assert.Equal((1f, System.Numerics.Vector3.One), (panel.GetComponent<CanvasGroup>()!.Alpha, panel.GetComponent<RectTransform>()!.LocalScale)));
        run.Host.Tap(PresentationDriver.Middle);
        Assert.False(summary.ActiveSelf);
        Assert.False(run.IsPresenting());
    }

    [Fact]
    public void EnterAndSpacePassEveryStepAndEscapeNeitherClosesAWindowNorSkipsOne()
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(16));
        using var run = new MenuRun();
        run.Welcome();
        run.Press(FreeBoxButton);
        var closer = run.Get<WindowsCloser>("Canvas/Windows");
        var keys = new[] { Key.Enter, Key.Space };
        for (var press = 0; run.IsPresenting(); press++)
        {
            Assert.True(press < 80, "Enter and Space did not bring the presentation to its end.");
            // A copy, so it keeps the windows that were open before Escape was pressed.
            var open = closer.OpenedWindows.ToList();
            Press(run, Key.Escape);
            // The windows open before must all be among those open now. Others may have opened
            // during the frame, so the two sets need not be equal.
            Assert.Subset(closer.OpenedWindows.ToHashSet(), open.ToHashSet());
            Assert.All(open, window => Assert.True(window.SceneObject.ActiveSelf, $"Escape closed {window.Name}."));
            // Even presses use Enter and odd ones Space, so both keys have to move the
            // presentation on.
            Press(run, keys[press % 2]);
            run.Host.StepSeconds(0.5f);
        }

        Assert.True(run.Get<Button>(FreeBoxButton).Press());
    }

    /// <summary>
    /// The key is held for exactly one step, so that a frame sees it go down, and is released
    /// afterwards so that the next press counts as new.
    /// </summary>
    private static void Press(MenuRun run, Key key)
    {
        run.Host.Input.PressKey(key);
        run.Host.Step();
        run.Host.Input.ReleaseKey(key);
    }

    /// <summary>
    /// Copies the numbers out, so later changes to the player do not reach a snapshot. The points
    /// are added in the order of UnlockedVraskers, which NewVraskers relies on when it skips the
    /// first.
    /// </summary>
    private static Record Snapshot(MenuRun run) => new(
        run.Player.Coins,
        run.Player.Gems,
        run.Player.UnlockedVraskers.Values.ToDictionary(vrasker => vrasker.NameKey, vrasker => vrasker.PowerPoints));

    private sealed record Record(int Coins, int Gems, Dictionary<string, int> Points)
    {
        /// <summary>The Vraskers unlocked in this run, the starting one aside, in unlocking order.</summary>
        public List<string> NewVraskers => Points.Keys.Skip(1).ToList();

        /// <summary>
        /// A Vrasker missing from the earlier record counts from 0, so a new one with 5 points
        /// gained 5. Those without a gain are dropped, as they get neither a window nor a panel.
        /// </summary>
        public List<KeyValuePair<string, int>> PointsGained(Record before) =>
            Points.Select(pair => new KeyValuePair<string, int>(pair.Key, pair.Value - before.Points.GetValueOrDefault(pair.Key)))
                .Where(pair => pair.Value > 0).ToList();
    }

    /// <summary>What the open summary shows in each group; the text of a hidden group is null.</summary>
    private sealed record SummaryPanels(List<Engine.Assets.Sprite?> NewVraskers, List<(Engine.Assets.Sprite?, string)> PowerPoints, string? Coins, string? Gems)
    {
        /// <summary>
        /// SingleOrDefault gives null for a hidden group, whose list is empty, and throws if a coin
        /// or gem group holds more than one panel.
        /// </summary>
        public static SummaryPanels Read(MenuRun run) => new(
            Panels<UnlockedVraskerResultPanel>(run, "NewVraskers").Select(panel => panel._portraitImage.Sprite).ToList(),
            Panels<PowerPointsResultPanel>(run, "PowerPoints").Select(panel => (panel._vraskerPortrait.Sprite, panel._amountText.Text)).ToList(),
            Panels<CoinsResultPanel>(run, "Coins").SingleOrDefault()?._amountText.Text,
            Panels<GemsResultPanel>(run, "Gems").SingleOrDefault()?._amountText.Text);

        /// <summary>
        /// The group's visibility is checked first, so panels under a hidden group are not reported
        /// as shown.
        /// </summary>
        private static List<T> Panels<T>(MenuRun run, string group) where T : class =>
            run.Object($"{Groups}/{group}").ActiveInHierarchy
                ? run.Object($"{Groups}/{group}/Scroll/Viewport/Content").GetComponentsInChildren<T>()
                : [];
    }
}
