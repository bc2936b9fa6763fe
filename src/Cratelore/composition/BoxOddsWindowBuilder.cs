/*
 * Builds one odds window and connects it to three info buttons that already exist in the menu's
 * layout. Build takes the frame from InfoWindowLayout, which leaves it inactive, adds a progress
 * bar and two text blocks, then hands these and an estimator to the window component. OpensOdds
 * finds each info button and makes its click open the same window for that button's box. The
 * menu's box row must therefore be in place before Build runs.
 */
using System.Numerics;
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The odds window (`Canvas/Windows/BoxOddsWindow`), opened for its box by the info button on each box button of
/// the menu's layout (`FreeBoxOddsButton`, `CoinsBoxOddsButton`, `GemsBoxOddsButton`).
/// </summary>
public static class BoxOddsWindowBuilder
{
    public const string WindowName = nameof(BoxOddsWindow);
    public const string OddsButtonSuffix = "OddsButton";
    public const string ConfigName = "BoxOddsWindowConfig";

    public static BoxOddsWindow Build(SceneObject windows, WindowsCloser closer, MainSceneAssets assets, SceneObject menu)
    {
        var config = assets.Load<BoxOddsWindowConfig>(ConfigName);
        var (root, panel, title) = InfoWindowLayout.Frame(windows, WindowName, assets);
        var progress = MenuLayout.Bar(panel, "Progress", assets, MenuLayout.CoinGold, MenuLayout.Top, new Vector2(0, -InfoWindowLayout.TitleHeight - 90), new Vector2(800, 50));
        // The body holds 24 lines of a box with every kind of item; the footnote's four lines go below it.
        var body = InfoWindowLayout.Lines(panel, "Body", 40, InfoWindowLayout.TitleHeight + 10, 1190);
        // The body starts at 110 + 10 = 120 and is 1190 high, so it ends at 1310; the footnote
        // starts at 1320, leaving a gap of 10.
        var footnote = InfoWindowLayout.Lines(panel, "Footnote", 32, InfoWindowLayout.TitleHeight + 1210, 300);
        footnote.Color = MenuLayout.CoinGold;
        var window = root.AddComponent<BoxOddsWindow>();
        window._windowsCloser = closer;
        (window._title, window._body, window._footnote, window._progress) = (title, body, footnote, progress);
        window._estimator = new BoxOddsEstimator(assets.Catalog, config.Openings, config.Seed);

        var row = MainSceneLayout.Find(menu, BoxButtonsWiring.RowPath);
        OpensOdds(row, BoxButtonsWiring.FreeBoxButtonName, window, assets.FreeBox);
        OpensOdds(row, BoxButtonsWiring.CoinsBoxButtonName, window, assets.CoinsBox);
        OpensOdds(row, BoxButtonsWiring.GemsBoxButtonName, window, assets.GemsBox);
        return window;
    }

    private static void OpensOdds(SceneObject row, string boxButtonName, BoxOddsWindow window, BoxConfig box)
    {
        // "FreeBoxButton" loses its last 6 characters and gains the suffix, giving
        // "FreeBoxOddsButton", which is looked up at "FreeBoxButton/FreeBoxOddsButton". Renaming
        // either object in the layout breaks this path.
        var name = boxButtonName[..^"Button".Length] + OddsButtonSuffix;
        var button = MainSceneLayout.Get<Button>(MainSceneLayout.Find(row, $"{boxButtonName}/{name}"));
        button.OnClick.AddListener(() => window.Open(box));
    }
}
