using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The odds window (`Canvas/Windows/BoxOddsWindow`) of its layout, opened for its box by the info button on each
/// box button of the menu's layout (`FreeBoxOddsButton`, `CoinsBoxOddsButton`, `GemsBoxOddsButton`). Its estimate
/// takes the number of openings and the seed from its config.
/// </summary>
public static class BoxOddsWindowBuilder
{
    public const string WindowName = nameof(BoxOddsWindow);
    public const string OddsButtonSuffix = "OddsButton";
    public const string ConfigName = "BoxOddsWindowConfig";

    public static BoxOddsWindow Build(SceneObject windows, WindowsCloser closer, MainSceneAssets assets, SceneObject menu)
    {
        var config = assets.Load<BoxOddsWindowConfig>(ConfigName);
        var window = MainSceneLayout.Get<BoxOddsWindow>(assets.Layouts.Instantiate(windows.Scene, WindowName, windows));
        window._windowsCloser = closer;
        window._estimator = new BoxOddsEstimator(assets.Catalog, config.Openings, config.Seed);

        var row = MainSceneLayout.Find(menu, BoxButtonsWiring.RowPath);
        OpensOdds(row, BoxButtonsWiring.FreeBoxButtonName, window, assets.FreeBox);
        OpensOdds(row, BoxButtonsWiring.CoinsBoxButtonName, window, assets.CoinsBox);
        OpensOdds(row, BoxButtonsWiring.GemsBoxButtonName, window, assets.GemsBox);
        return window;
    }

    private static void OpensOdds(SceneObject row, string boxButtonName, BoxOddsWindow window, BoxConfig box)
    {
        var name = boxButtonName[..^"Button".Length] + OddsButtonSuffix;
        var button = MainSceneLayout.Get<Button>(MainSceneLayout.Find(row, $"{boxButtonName}/{name}"));
        button.OnClick.AddListener(() => window.Open(box));
    }
}
