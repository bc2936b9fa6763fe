/*
 * Lays out the real menu scene at several window sizes and compares the world rectangles of its
 * parts. RunIn does the set-up: it opens the menu, changes the screen size and brings the layout
 * up to date before anything is measured. The tests then check that areas stay on screen and
 * apart, that neighbours keep a gap, and that wide windows hold the menu in a centred column while
 * dimming still covers the full window. Comparisons allow up to a pixel for rounding.
 */
using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Tests.MainMenu;

/// <summary>The main menu in windows of other shapes than the portrait it is drawn for.</summary>
public sealed class MenuLayoutTests
{
    /// <summary>
    /// These areas may not overlap one another, so an element that is meant to lie on top of
    /// another does not belong in this list.
    /// </summary>
    private static readonly string[] Areas =
    [
        "Canvas/Menu/TopBar", "Canvas/Menu/RankCounter", "Canvas/Menu/PassPanel", "Canvas/Menu/VraskerModel",
        "Canvas/Menu/BoxButtons", "Canvas/Menu/VraskersButton", "Canvas/Menu/MiningButton",
    ];

    /// <summary>Small neighbours that read as touching when they come closer than <see cref="Clearance"/>.</summary>
    private static readonly (string, string)[] Neighbours =
    [
        ("Canvas/Menu/PassPanel/PassReward", "Canvas/Menu/SettingsButton"),
        ("Canvas/Menu/PassPanel", "Canvas/Menu/SettingsButton"),
        ("Canvas/Menu/PowerLevel", "Canvas/Menu/RankCounter"),
    ];

    /// <summary>Window pixels kept clear between two neighbours.</summary>
    private const float Clearance = 8f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(1080, 2400)]
    [InlineData(1200, 1600)]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    public void EveryAreaStaysWholeOnScreenAndApartFromTheOthers(int width, int height)
    {
        using var run = RunIn(width, height);

        // The window grown by half a pixel on each side: at a width of 540 it reaches from -0.5 to
        // 540.5, so rounding at an edge does not count as leaving the screen.
        var screen = new Rect(-0.5f, -0.5f, width + 1, height + 1);
        var bounds = Areas.Select(path => (path, rect: run.Get<RectTransform>(path).WorldBounds)).ToArray();
        foreach (var (path, rect) in bounds)
        {
            Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"\"{path}\" at {rect} leaves the {width} × {height} window.");
        }

        for (var i = 0; i < bounds.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never an area with itself.
            for (var j = i + 1; j < bounds.Length; j++)
            {
                var overlap = bounds[i].rect.Intersect(bounds[j].rect);
                // Areas collide only when the shared part exceeds half a pixel in both directions,
                // so two that merely touch along an edge pass.
                Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"\"{bounds[i].path}\" and \"{bounds[j].path}\" overlap in the {width} × {height} window.");
            }
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    public void NeighboursKeepAGapBetweenThem(int width, int height)
    {
        using var run = RunIn(width, height);

        foreach (var (first, second) in Neighbours)
        {
            var a = run.Get<RectTransform>(first).WorldBounds;
            var b = run.Get<RectTransform>(second).WorldBounds;
            // On each axis the larger difference is the free space, negative when the spans
            // overlap, and the better axis decides. If a spans x 0 to 100 and b spans 110 to 150
            // at the same height, x gives 10 and y is negative, so the gap is 10. Diagonal
            // neighbours are judged by the larger axis, not by the distance between corners.
            var gap = MathF.Max(MathF.Max(b.Min.X - a.Max.X, a.Min.X - b.Max.X), MathF.Max(b.Min.Y - a.Max.Y, a.Min.Y - b.Max.Y));
            Assert.True(gap >= Clearance, $"\"{first}\" and \"{second}\" are {gap:0.#} px apart in the {width} × {height} window.");
        }
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(540, 960, false)]
    [InlineData(1200, 1600, false)]
    public void ALandscapeWindowKeepsTheMenuAndTheWindowsOneCentredPortraitColumnAndATallOneUsesItAll(int width, int height, bool landscape)
    {
        using var run = RunIn(width, height);

        // A landscape window lays the column out on a 3:4 reference, shorter than the portrait one.
        var columnWidth = landscape ? height * 3f / 4f : width;
        // At 1280 × 720 the column is 720 × 3 / 4 = 540 wide and starts at (1280 - 540) / 2 = 370,
        // so it covers x 370 to 910. In a portrait window it starts at 0 and fills the width.
        var column = new Rect((width - columnWidth) / 2, 0, columnWidth, height);
        foreach (var layer in new[] { "Canvas/Menu", "Canvas/Windows", "Canvas/Backdrop", "Canvas/Presentation/Windows", "Canvas/Presentation/RemainingItemsCounters" })
        {
            var bounds = run.Get<RectTransform>(layer).WorldBounds;
            Assert.True(Near(column, bounds), $"\"{layer}\" is at {bounds}, not at {column}, in the {width} × {height} window.");
        }

        foreach (var path in Areas)
        {
            var rect = run.Get<RectTransform>(path).WorldBounds;
            Assert.True(rect.Min.X >= column.Min.X - 0.5f && rect.Max.X <= column.Max.X + 0.5f, $"\"{path}\" at {rect} leaves the column {column}.");
        }

        // The side backdrop is active just where the column leaves bare strips beside it.
        Assert.Equal(landscape, run.Object("Canvas/BackdropSides").ActiveSelf);
        // The presentation darkens the whole window, sides and all.
        Assert.True(Near(new Rect(0, 0, width, height), run.Get<RectTransform>("Canvas/Presentation/TapCatcher").WorldBounds));
    }

    /// <summary>Each window that dims what lies below it, by the menu's press that opens it, and its dimming.</summary>
    private static readonly (string Opener, string Dimming)[] DimmingWindows =
    [
        ("Canvas/Menu/TopBar/NicknameButton", "Canvas/Windows/NicknameWindowCanvas/Dimming"),
        ("Canvas/Menu/SettingsButton", "Canvas/Windows/SettingsWindow/Dimming"),
        ("Canvas/Menu/BoxButtons/GemsBoxButton/GemsBoxOddsButton", "Canvas/Windows/BoxOddsWindow/Backdrop"),
        ("Canvas/Menu/RankCounter", "Canvas/Windows/TrophyRoadWindow/Backdrop"),
        ("Canvas/Menu/PassPanel", "Canvas/Windows/PassWindow/Backdrop"),
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void AWindowsDimmingCoversTheWholeWindowSidesAndAllWhileTheWindowKeepsToTheColumn(int width, int height)
    {
        using var run = RunIn(width, height);
        var whole = new Rect(0, 0, width, height);
        // Faults are collected and asserted at the end, so a single run reports on all the windows
        // rather than stopping at the first bad one.
        var problems = new List<string>();
        void Check(string dimming, string window)
        {
            // Opening a window changes the layout, so it is prepared again before the bounds are
            // read.
            UISystem.For(run.Scene).Prepare();
            var dim = run.Get<RectTransform>(dimming).WorldBounds;
            if (!Near(whole, dim)) problems.Add($"\"{dimming}\" is at {dim}, not over the whole {width} × {height} window.");
            var column = run.Get<RectTransform>(window).WorldBounds;
            // The column is taken from the live layer and not computed again, because its own
            // position is checked by the column test.
            var expected = run.Get<RectTransform>("Canvas/Windows").WorldBounds;
            if (!Near(expected, column)) problems.Add($"\"{window}\" is at {column}, out of its column {expected}.");
        }

        run.Settle();
        // The welcome window is already up in a fresh run. It is measured first and then closed
        // with its button, so that the menu's openers can be pressed.
        Check("Canvas/Windows/WelcomeWindowCanvas/Dimming", "Canvas/Windows/WelcomeWindowCanvas");
        run.Press("Canvas/Windows/WelcomeWindowCanvas/WelcomeWindow/Panel/ContinueButton");
        run.Settle();
        foreach (var (opener, dimming) in DimmingWindows)
        {
            run.Press(opener);
            run.Settle();
            // Cutting the last path segment gives the window that owns the dimming:
            // "Canvas/Windows/SettingsWindow/Dimming" becomes "Canvas/Windows/SettingsWindow". An
            // entry in DimmingWindows must therefore name a direct child of its window.
            Check(dimming, dimming[..dimming.LastIndexOf('/')]);
            // Each window is closed before the next opener is pressed, as its dimming covers the
            // menu.
            run.Press("Canvas/Windows/ClosingCanvas/BackButton");
            run.Settle();
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// The size is set after the scene has been opened, so one step and a Prepare are needed before
    /// bounds reflect it. The caller must dispose the run.
    /// </summary>
    private static MenuRun RunIn(int width, int height)
    {
        var run = new MenuRun();
        var ui = UISystem.For(run.Scene);
        ui.ScreenSize = new Vector2(width, height);
        run.Host.Step();
        ui.Prepare();
        return run;
    }

    /// <summary>
    /// Two opposite corners fix both place and size, so comparing them is enough. Each must be less
    /// than one pixel off.
    /// </summary>
    private static bool Near(Rect expected, Rect actual) =>
        Vector2.Distance(expected.Min, actual.Min) < 1f && Vector2.Distance(expected.Max, actual.Max) < 1f;
}
