using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Tests.Content;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Core;
using Engine.Maths;
using Engine.Platform;
using Engine.Raylib;
using Engine.UI;

namespace Cratelore.Tests.UI;

/// <summary>
/// Every screen of the game, in each language, in a 540 × 960 window and measured with the game's own font:
/// no label's laid-out text leaves its rectangle, nor the mask it is drawn in.
/// </summary>
public sealed class TextFitTests
{
    /// <summary>Window pixels a line may stick out before it shows.</summary>
    private const float Tolerance = 1f;

    private static readonly Lazy<FontFileTextMetrics> Font = new(() => new FontFileTextMetrics(Path.Combine(GameContent.Root, "fonts", "DejaVuSans.ttf")));

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void EveryLabelOfEveryScreenKeepsItsTextInside(SystemLanguage language)
    {
        using var saving = new SavingScope(language);
        using var run = new MenuRun(saving, content: GameContent.Root);
        var ui = UISystem.For(run.Scene);
        ui.ScreenSize = new Vector2(540, 960);
        ui.TextMetrics = Font.Value;
        var problems = new List<string>();

        Check(run, "the welcome window", problems);
        run.Press("Canvas/Windows/WelcomeWindowCanvas/WelcomeWindow/Panel/ContinueButton");
        run.Settle();
        Check(run, "the menu", problems);
        run.Press("Canvas/Menu/TopBar/NicknameButton");
        run.Settle();
        Check(run, "the nickname window", problems);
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

        Assert.True(problems.Count == 0, $"In {language}:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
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
            var bounds = label.RectTransform.WorldBounds;
            if (mask != null) bounds = bounds.Intersect(mask.RectTransform.WorldBounds);
            var text = TextBounds(label);
            if (!Inside(text, bounds, Tolerance))
            {
                problems.Add($"{screen}: \"{label.SceneObject.Path}\" \"{label.Text}\" at {Show(text)} leaves {Show(bounds)}");
            }
        }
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
