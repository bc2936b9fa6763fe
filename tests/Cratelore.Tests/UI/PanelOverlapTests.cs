/*
 * Lays out the Vrasker, settings, odds and box presentation windows at several screen sizes and
 * measures the world bounds of their named parts. Each test starts a MenuRun, sets the screen
 * size, passes the welcome, opens a window and lets it settle before measuring. Check does the
 * measuring for all but the odds window and adds findings to a list that is asserted empty at the
 * end, so one failure reports every problem found at that size.
 */
using System.Numerics;
using Cratelore.Global.UI;
using Cratelore.Tests.Content;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Presentation;
using Cratelore.Tests.Support;
using Cratelore.Vraskers.UI;
using Engine.Maths;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Tests.UI;

/// <summary>
/// The panels and buttons of a window that stand side by side stay whole inside the window and apart from one
/// another, in a phone window and in landscape ones, where the layout has less height to share out.
/// </summary>
public sealed class PanelOverlapTests
{
    private const string VraskerWindow = "Canvas/Windows/VraskerWindow/Canvas";
    private const string Settings = "Canvas/Windows/SettingsWindow";

    /// <summary>
    /// Seven parts, so Check compares 21 pairs. The UnlockedState paths belong to this list only; a
    /// locked Vrasker is measured by its LockedState part instead.
    /// </summary>
    private static readonly string[] UnlockedVrasker =
    [
        $"{VraskerWindow}/NamePanel", $"{VraskerWindow}/LevelBadge", $"{VraskerWindow}/Model", $"{VraskerWindow}/Info", $"{VraskerWindow}/UnlockedState/Power",
        $"{VraskerWindow}/UnlockedState/UpgradeButton", $"{VraskerWindow}/UnlockedState/SelectButton",
    ];

    private static readonly string[] LockedVrasker =
    [
        $"{VraskerWindow}/NamePanel", $"{VraskerWindow}/LevelBadge", $"{VraskerWindow}/Model", $"{VraskerWindow}/Info", $"{VraskerWindow}/LockedState/UnlockingCondition",
    ];

    private static readonly string[] SettingsWindow = [$"{Settings}/Panel", $"{Settings}/BackButtonPlace", $"{Settings}/HomeButtonPlace"];

    /// <summary>What must stay apart in each window of a box's presentation, under its canvas.</summary>
    private static readonly Dictionary<string, string[]> PresentationWindows = new()
    {
        ["VraskerUnlockWindow"] = ["Caption", "Effects/Model", "NamePanel", "Collection", "TapHint"],
        ["PowerPointsWindow"] = ["Caption", "Panel", "SliderPanel/Icon", "SliderPanel/Bar", "SliderPanel/UpgradeLine", "TapHint"],
        ["CoinsWindow"] = ["Name", "Icon", "Amount", "TapHint"],
        ["GemsWindow"] = ["Name", "Icon", "Amount", "TapHint"],
    };

    /// <summary>
    /// Width and height pairs: two portrait, two landscape and one nearly square. Each theory below
    /// runs once per pair.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1080, 1920 }, { 1280, 720 }, { 1920, 1080 }, { 1000, 900 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheVraskerWindowsPanelsAndButtonsStayApart(int width, int height)
    {
        using var run = RunIn(width, height);
        run.Welcome();
        var window = run.Get<VraskerWindow>("Canvas/Windows/VraskerWindow");
        var problems = new List<string>();

        // First throws when nothing matches, so the catalog needs at least one Vrasker the player
        // owns and, for the second half, one the player lacks.
        window.Open(run.Assets.Catalog.Datas.First(vrasker => run.Player.UnlockedVraskers.ContainsKey(vrasker.NameKey)));
        run.Settle();
        Check(run, "an unlocked Vrasker", UnlockedVrasker, width, height, problems);
        // Opened again without closing, so the same window is also measured after it switches from
        // the unlocked to the locked state.
        window.Open(run.Assets.Catalog.Datas.First(vrasker => !run.Player.UnlockedVraskers.ContainsKey(vrasker.NameKey)));
        run.Settle();
        Check(run, "a locked Vrasker", LockedVrasker, width, height, problems);

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheSettingsPanelAndItsButtonsStayApart(int width, int height)
    {
        using var run = RunIn(width, height);
        run.Welcome();
        var problems = new List<string>();

        run.Press("Canvas/Menu/SettingsButton");
        run.Settle();
        Check(run, "the settings window", SettingsWindow, width, height, problems);

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheOddsWindowsTextsStayInsideItsPanelClearOfTheRim(int width, int height)
    {
        const string odds = "Canvas/Windows/BoxOddsWindow/Panel";
        const float rim = 8f;
        using var run = RunIn(width, height);
        run.Welcome();
        run.Press("Canvas/Menu/BoxButtons/GemsBoxButton/GemsBoxOddsButton");
        run.Settle();
        // Check makes this call itself, but this test reads WorldBounds directly and so has to
        // prepare the UI first.
        UISystem.For(run.Scene).Prepare();

        var panel = run.Get<RectTransform>(odds).WorldBounds;
        // The rim is taken from both sides, hence twice from each dimension: a panel 400 px wide
        // leaves an inner width of 384 px.
        var inside = new Rect(panel.XMin + rim, panel.YMin + rim, panel.Width - 2 * rim, panel.Height - 2 * rim);
        foreach (var part in new[] { "Title", "Body", "Footnote" })
        {
            var rect = run.Get<RectTransform>($"{odds}/{part}").WorldBounds;
            // For an upright rectangle, having both the minimum and maximum corner inside means
            // the whole of it is inside.
            Assert.True(inside.Contains(rect.Min) && inside.Contains(rect.Max), $"\"{part}\" at {rect} comes within {rim} px of the panel's rim {panel} in the {width} × {height} window.");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EachWindowOfTheBoxPresentationKeepsItsPartsApart(int width, int height)
    {
        // Declared before the run, so it is disposed after it and the data directory outlasts
        // everything the run does.
        using var saving = new SavingScope();
        using var run = new MenuRun(saving, content: GameContent.Root);
        // Repeats the steps of RunIn, which cannot be used here because this run takes its own
        // saving scope and content folder.
        UISystem.For(run.Scene).ScreenSize = new Vector2(width, height);
        run.Host.Step();
        run.Welcome();
        var problems = new List<string>();
        var seen = new HashSet<string>();

        // The same openings as the text-fit check's: between them, every kind of window.
        using (GlobalRandom.Use(new XorShiftRandom(16))) Present(run, "Canvas/Menu/BoxButtons/FreeBoxButton", width, height, seen, problems);
        // Set after the first presentation, so the second box can be paid for whatever the first
        // one gave.
        run.Player.Gems = run.Assets.GemsBox.Price;
        // The seed stays in force for the whole presentation, since Present returns only when it
        // has ended. Changing a seed can change which windows appear and so fail the Superset
        // check below.
        using (GlobalRandom.Use(new XorShiftRandom(3))) Present(run, "Canvas/Menu/BoxButtons/GemsBoxButton", width, height, seen, problems);

        // Every window listed must have been measured at least once; otherwise a window that never
        // appeared would pass unnoticed.
        Assert.Superset(PresentationWindows.Keys.ToHashSet(), seen);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// Opens a box and taps through its presentation, measuring whichever listed windows are
    /// showing before each tap. A window that stays open over several taps is measured each time,
    /// so the same problem can be listed more than once.
    /// </summary>
    private static void Present(MenuRun run, string boxButton, int width, int height, HashSet<string> seen, List<string> problems)
    {
        run.Press(boxButton);
        for (var taps = 0; run.IsPresenting(); taps++)
        {
            // Bounds the loop, so a presentation that stops responding to taps fails the test
            // instead of hanging it.
            Assert.True(taps < 80, "The presentation is still running after 80 taps.");
            // Parts are measured at rest, not in the middle of an opening animation.
            run.Settle();
            foreach (var window in run.Object(PresentationDriver.Windows).GetComponentsInChildren<Window>())
            {
                // Passes over windows that are not showing and those without an entry in
                // PresentationWindows, which are therefore not measured at all.
                if (!window.SceneObject.ActiveInHierarchy || !PresentationWindows.TryGetValue(window.Name, out var parts)) continue;
                var canvas = $"{window.SceneObject.Path}/Canvas";
                Check(run, $"the presentation's {window.Name}", parts.Select(part => $"{canvas}/{part}").ToArray(), width, height, problems);
                seen.Add(window.Name);
            }

            run.TapAndWait(0.1f);
        }
    }

    /// <summary>
    /// The caller owns the returned run and must dispose it. A frame is run at the new size before
    /// the caller goes on to the welcome.
    /// </summary>
    private static MenuRun RunIn(int width, int height)
    {
        var run = new MenuRun();
        UISystem.For(run.Scene).ScreenSize = new Vector2(width, height);
        run.Host.Step();
        return run;
    }

    /// <summary>
    /// Adds a problem for each part that leaves the screen and each pair that overlaps; it does not
    /// assert, so callers must check the list.
    /// </summary>
    private static void Check(MenuRun run, string screen, string[] paths, int width, int height, List<string> problems)
    {
        UISystem.For(run.Scene).Prepare();
        // Allows half a pixel on every side for rounding: a 540 px wide screen accepts x from -0.5
        // to 540.5.
        var window = new Rect(-0.5f, -0.5f, width + 1, height + 1);
        var bounds = paths.Select(path => (path, rect: run.Get<RectTransform>(path).WorldBounds)).ToArray();
        foreach (var (path, rect) in bounds)
        {
            if (!window.Contains(rect.Min) || !window.Contains(rect.Max)) problems.Add($"{screen}: \"{path}\" at {rect} leaves the {width} × {height} window.");
        }

        for (var i = 0; i < bounds.Length; i++)
        {
            // Starting after i compares each pair once and never a part with itself.
            for (var j = i + 1; j < bounds.Length; j++)
            {
                var overlap = bounds[i].rect.Intersect(bounds[j].rect);
                // Both dimensions must exceed half a pixel, so parts that merely touch along an
                // edge pass: a shared strip of 200 by 0.4 px is no overlap.
                if (overlap.Width > 0.5f && overlap.Height > 0.5f)
                {
                    problems.Add($"{screen}: \"{bounds[i].path}\" and \"{bounds[j].path}\" overlap in the {width} × {height} window.");
                }
            }
        }
    }
}
