using System.Numerics;
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The odds window (`Canvas/Windows/BoxOddsWindow`) and the info button on each box button that opens it for that
/// box (`FreeBoxOddsButton`, `CoinsBoxOddsButton`, `GemsBoxOddsButton`).
/// </summary>
public static class BoxOddsWindowBuilder
{
    public const string WindowName = nameof(BoxOddsWindow);
    public const string OddsButtonSuffix = "OddsButton";
    public const string ConfigName = "BoxOddsWindowConfig";

    public static BoxOddsWindow Build(WindowsBuilder windows, MainSceneAssets assets, SceneObject menu)
    {
        var config = assets.Load<BoxOddsWindowConfig>(ConfigName);
        var (root, panel, title) = InfoWindowLayout.Frame(windows.Root, WindowName, assets);
        var progress = MenuLayout.Bar(panel, "Progress", assets, MenuLayout.CoinGold, MenuLayout.Top, new Vector2(0, -InfoWindowLayout.TitleHeight - 90), new Vector2(800, 50));
        var body = InfoWindowLayout.Lines(panel, "Body", 40, InfoWindowLayout.TitleHeight + 10, 1150);
        var footnote = InfoWindowLayout.Lines(panel, "Footnote", 32, InfoWindowLayout.TitleHeight + 1180, 300);
        footnote.Color = MenuLayout.CoinGold;
        var window = root.AddComponent<BoxOddsWindow>();
        window._windowsCloser = windows.Closer;
        (window._title, window._body, window._footnote, window._progress) = (title, body, footnote, progress);
        window._estimator = new BoxOddsEstimator(assets.Catalog, config.Openings, config.Seed);

        var row = menu.Find("BoxButtons");
        if (row != null)
        {
            OddsButton(row, BoxButtonsBuilder.FreeBoxButtonName, assets, window, assets.FreeBox);
            OddsButton(row, BoxButtonsBuilder.CoinsBoxButtonName, assets, window, assets.CoinsBox);
            OddsButton(row, BoxButtonsBuilder.GemsBoxButtonName, assets, window, assets.GemsBox);
        }

        return window;
    }

    private static void OddsButton(SceneObject row, string boxButtonName, MainSceneAssets assets, BoxOddsWindow window, BoxConfig box)
    {
        var boxButton = row.Find(boxButtonName);
        if (boxButton == null) return;
        var name = boxButtonName[..^"Button".Length] + OddsButtonSuffix;
        var button = MenuLayout.Button(boxButton, name, assets, "grey", MenuLayout.TopRight, new Vector2(10, 10), new Vector2(92, 92));
        var label = MenuLayout.Label(button.SceneObject, "Label", 56, TextAlignment.Center, MenuLayout.Centre, new Vector2(0, 2), new Vector2(80, 80));
        label.Text = "i";
        label.RaycastTarget = false;
        button.OnClick.AddListener(() => window.Open(box));
    }
}
