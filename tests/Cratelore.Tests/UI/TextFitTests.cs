using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Tests.Content;
using Cratelore.Global.UI;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Presentation;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Core;
using Engine.Maths;
using Engine.Platform;
using Engine.Randomness;
using Engine.Raylib;
using Engine.UI;

namespace Cratelore.Tests.UI;

/// <summary>
/// Every screen of the game, in each language, in a 540 × 960 phone window and a 1280 × 720 landscape one and
/// measured with the game's own font: no label's laid-out text leaves its rectangle, nor the window, nor the mask it is drawn in,
/// nor runs into the rim of the button it is the caption of, and none is drawn smaller than
/// <see cref="SmallestTextPixels"/>. The screens: the menu and its windows, each window of a box's presentation,
/// and the save-problem banner.
/// </summary>
public sealed class TextFitTests
{
    /// <summary>Window pixels a line may stick out before it shows.</summary>
    private const float Tolerance = 1f;

    /// <summary>The smallest font, in window pixels, that is still read without effort.</summary>
    private const float SmallestTextPixels = 12f;

    private static readonly Lazy<FontFileTextMetrics> Font = new(() => new FontFileTextMetrics(Path.Combine(GameContent.Root, "fonts", "DejaVuSans.ttf")));

    public static TheoryData<SystemLanguage, int, int> Windows => new()
    {
        { SystemLanguage.English, 540, 960 },
        { SystemLanguage.Russian, 540, 960 },
        { SystemLanguage.English, 1280, 720 },
        { SystemLanguage.Russian, 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryLabelOfEveryScreenKeepsItsTextInside(SystemLanguage language, int width, int height)
    {
        using var saving = new SavingScope(language);
        using var run = Start(saving, width, height);
        var problems = new List<string>();

        Check(run, "the welcome window", problems);
        // The widest nickname the field takes: its longest, of the widest letters.
        var field = run.Get<InputField>("Canvas/Windows/WelcomeWindowCanvas/WelcomeWindow/Panel/NicknameInputField");
        foreach (var letter in "ЩWЖMЩWЖMЩWЖMЩWЖMЩ") field.Append(letter);
        Check(run, "the welcome window with the widest nickname", problems);
        run.Press("Canvas/Windows/WelcomeWindowCanvas/WelcomeWindow/Panel/ContinueButton");
        run.Settle();
        Check(run, "the menu", problems);
        run.Press("Canvas/Menu/TopBar/NicknameButton");
        run.Settle();
        Check(run, "the nickname window", problems);
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        run.Settle();
        run.Press("Canvas/Menu/SettingsButton");
        run.Settle();
        Check(run, "the settings window", problems);
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        run.Settle();
        run.Press("Canvas/Menu/VraskersButton");
        run.Settle();
        Check(run, "the Vrasker list", problems);
        var window = run.Get<VraskerWindow>("Canvas/Windows/VraskerWindow");
        foreach (var vrasker in run.Assets.Catalog.Datas)
        {
            window.Open(vrasker);
            run.Settle();
            Check(run, $"the Vrasker window of {vrasker.NameKey}", problems);
        }

        run.Press("Canvas/Windows/ClosingCanvas/HomeButton");
        run.Settle();
        run.Press("Canvas/Menu/RankCounter");
        Check(run, "the trophy-road window", problems);
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        run.Press("Canvas/Menu/PassPanel");
        Check(run, "the pass window", problems);
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        var odds = run.Get<BoxOddsWindow>("Canvas/Windows/BoxOddsWindow");
        // Fewer openings than the game's: the texts' lengths, not the figures, are what is measured.
        odds._estimator = new BoxOddsEstimator(run.Assets.Catalog, 2_000, 1);
        foreach (var box in new[] { "FreeBox", "CoinsBox", "GemsBox" })
        {
            run.Press($"Canvas/Menu/BoxButtons/{box}Button/{box}OddsButton");
            Check(run, $"the odds window of {box} while it simulates", problems);
            while (odds.Estimate is { IsDone: false }) Thread.Sleep(10);
            Check(run, $"the odds window of {box}", problems);
            run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        }

        AssertNone(problems, language);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryWindowOfTheBoxPresentationKeepsItsTextInside(SystemLanguage language, int width, int height)
    {
        using var saving = new SavingScope(language);
        using var run = Start(saving, width, height);
        run.Welcome();
        var problems = new List<string>();
        var seen = new HashSet<string>();

        // This seed's free box holds new Vraskers, points, coins and gems; the gem box shows its own box.
        using (GlobalRandom.Use(new XorShiftRandom(16))) Present(run, "Canvas/Menu/BoxButtons/FreeBoxButton", seen, problems);
        run.Player.Gems = run.Assets.GemsBox.Price;
        using (GlobalRandom.Use(new XorShiftRandom(3))) Present(run, "Canvas/Menu/BoxButtons/GemsBoxButton", seen, problems);

        Assert.Superset(new HashSet<string> { "EntryWindow", "VraskerUnlockWindow", "PowerPointsWindow", "CoinsWindow", "GemsWindow", "ResultsWindow" }, seen);
        AssertNone(problems, language);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheSaveProblemBannerKeepsItsTextInside(SystemLanguage language, int width, int height)
    {
        using var saving = new SavingScope(language);
        // A directory where the temporary file goes: the folder check and every save fail.
        Directory.CreateDirectory(saving.Store.TemporaryPath);
        using var run = Start(saving, width, height);
        var problems = new List<string>();

        Check(run, "the banner of a folder that keeps nothing", problems);
        Directory.Delete(saving.Store.TemporaryPath);
        LoseFocus(run, saving);
        Directory.CreateDirectory(saving.Store.TemporaryPath);
        LoseFocus(run, saving);
        Check(run, "the banner of a failed save", problems);
        Directory.Delete(saving.Store.TemporaryPath);

        AssertNone(problems, language);
    }

    private static void AssertNone(List<string> problems, SystemLanguage language) =>
        Assert.True(problems.Count == 0, $"In {language}:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");

    private static MenuRun Start(SavingScope saving, int width, int height)
    {
        var run = new MenuRun(saving, content: GameContent.Root);
        var ui = UISystem.For(run.Scene);
        ui.ScreenSize = new Vector2(width, height);
        ui.TextMetrics = Font.Value;
        return run;
    }

    private static void LoseFocus(MenuRun run, SavingScope saving)
    {
        saving.Application.RaiseFocusChanged(false);
        saving.Application.RaiseFocusChanged(true);
        run.Host.Step();
    }

    /// <summary>Opens the box and taps through its presentation, looking at each window once it has come to rest.</summary>
    private static void Present(MenuRun run, string boxButton, HashSet<string> seen, List<string> problems)
    {
        run.Press(boxButton);
        for (var taps = 0; run.IsPresenting(); taps++)
        {
            Assert.True(taps < 80, "The presentation is still running after 80 taps.");
            run.Settle();
            var open = run.Object(PresentationDriver.Windows).GetComponentsInChildren<Window>()
                .Where(window => window.SceneObject.ActiveInHierarchy).Select(window => window.Name).ToList();
            seen.UnionWith(open);
            Check(run, $"the presentation's {string.Join(", ", open)}", problems);
            run.TapAndWait(0.1f);
        }
    }

    private static void Check(MenuRun run, string screen, List<string> problems)
    {
        run.Host.Step();
        UISystem.For(run.Scene).Prepare();
        foreach (var label in run.Scene.FindComponents<TextLabel>(includeInactive: false))
        {
            if (!label.IsActiveAndEnabled || label.Color.A <= 0 || string.IsNullOrWhiteSpace(label.Text)) continue;
            var mask = label.SceneObject.GetComponentInParent<RectMask>();
            // Texts scrolled partly out of a scroll view are meant to be cut by its mask.
            if (mask != null && label.SceneObject.GetComponentInParent<ScrollRect>() != null && !Inside(label.RectTransform.WorldBounds, mask.RectTransform.WorldBounds, 0)) continue;
            var bounds = label.RectTransform.WorldBounds.Intersect(Rect.FromMinMax(Vector2.Zero, UISystem.For(run.Scene).ScreenSize));
            if (mask != null) bounds = bounds.Intersect(mask.RectTransform.WorldBounds);
            var face = ButtonFace(label);
            if (face != null) bounds = bounds.Intersect(face.Value);
            var text = TextBounds(label);
            if (!Inside(text, bounds, Tolerance))
            {
                problems.Add($"{screen}: \"{label.SceneObject.Path}\" \"{label.Text}\" at {Show(text)} leaves {Show(bounds)}");
            }

            var toWorld = label.RectTransform.LocalToWorld;
            var pixels = label.FontSize * new Vector2(toWorld.M21, toWorld.M22).Length();
            if (pixels < SmallestTextPixels - 0.05f)
            {
                problems.Add($"{screen}: \"{label.SceneObject.Path}\" \"{label.Text}\" is drawn at {pixels:F1} px, under {SmallestTextPixels} px");
            }
        }
    }

    /// <summary>
    /// The width of the button a label is drawn on that text may use: its sliced art less half the art's left and
    /// right border, so that a caption never runs into the rim; null for a label drawn on anything else (the
    /// nearest image behind it is not a button's, or the label lies outside it).
    /// </summary>
    private static Rect? ButtonFace(TextLabel label)
    {
        for (var parent = label.SceneObject.Parent; parent != null; parent = parent.Parent)
        {
            var image = parent.GetComponent<Image>();
            if (image == null) continue;
            if (parent.GetComponent<Selectable>() == null || image is not { Type: ImageType.Sliced, Sprite: not null }) return null;
            var world = image.RectTransform.WorldBounds;
            // A line placed beside or below a button (the pass panel's next reward) is not drawn on it.
            if (!Inside(label.RectTransform.WorldBounds, world, Tolerance)) return null;
            var scale = world.Width / image.RectTransform.Rect.Width;
            var border = image.Sprite.Border * (scale / 2);
            return Rect.FromMinMax(new Vector2(world.XMin + border.X, float.MinValue), new Vector2(world.XMax - border.Z, float.MaxValue));
        }

        return null;
    }

    /// <summary>The laid-out lines' boxes in window pixels.</summary>
    private static Rect TextBounds(TextLabel label)
    {
        var toWorld = label.RectTransform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var line in label.Lines)
        {
            if (line.GlyphCount == 0) continue;
            foreach (var corner in new[] { new Vector2(line.X, line.Top), new Vector2(line.X + line.Width, line.Top - label.LineHeight) })
            {
                var world = Vector2.Transform(corner, toWorld);
                min = Vector2.Min(min, world);
                max = Vector2.Max(max, world);
            }
        }

        return Rect.FromMinMax(min, max);
    }

    private static string Show(Rect r) => $"x {r.XMin:F0} to {r.XMax:F0}, y {r.YMin:F0} to {r.YMax:F0}";

    private static bool Inside(Rect inner, Rect outer, float tolerance) =>
        inner.XMin >= outer.XMin - tolerance && inner.XMax <= outer.XMax + tolerance &&
        inner.YMin >= outer.YMin - tolerance && inner.YMax <= outer.YMax + tolerance;
}
