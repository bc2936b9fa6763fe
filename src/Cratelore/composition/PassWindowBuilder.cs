using Cratelore.Global.UI;
using System.Numerics;
using Cratelore.VraskPass.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>The pass window (`Canvas/Windows/PassWindow`), opened by a press of the pass panel: a list that scrolls through every level and its reward.</summary>
public static class PassWindowBuilder
{
    public const string WindowName = nameof(PassWindow);
    public const string TitleKey = "PassTitle";
    private const float RowHeight = 110;

    public static PassWindow Build(SceneObject windows, WindowsCloser closer, MainSceneAssets assets, SceneObject menu)
    {
        var (root, panel, title) = InfoWindowLayout.Frame(windows, WindowName, assets);
        title.SceneObject.AttachComponent(new Localization.LocalizableText(new Localization.TextFragment(TitleKey, id: "text")));
        var list = InfoWindowLayout.List(panel, "Levels", InfoWindowLayout.TitleHeight + 10);
        var levels = new List<PassLevelView>();
        for (var level = 1; level <= assets.Pass.LastLevel; level++) levels.Add(Level(list, $"Level{level}"));

        var window = root.AddComponent<PassWindow>();
        window._windowsCloser = closer;
        (window._passConfig, window._levels) = (assets.Pass, levels.ToArray());
        MainSceneLayout.Get<Button>(MainSceneLayout.Find(menu, "PassPanel")).OnClick.AddListener(window.Open);
        return window;
    }

    private static PassLevelView Level(SceneObject list, string name)
    {
        var row = InfoWindowLayout.Row(list, name, RowHeight);
        var view = row.SceneObject.AddComponent<PassLevelView>();
        view._background = row;
        view._level = MenuLayout.Label(row.SceneObject, "Level", 40, TextAlignment.Left, MenuLayout.Left, new Vector2(24, 0), new Vector2(260, 60));
        view._reward = MenuLayout.Label(row.SceneObject, "Reward", 40, TextAlignment.Left, MenuLayout.Left, new Vector2(290, 0), new Vector2(400, 60), MenuLayout.CoinGold);
        view._status = MenuLayout.Label(row.SceneObject, "Status", 34, TextAlignment.Right, MenuLayout.Right, new Vector2(-24, 0), new Vector2(200, 60));
        return view;
    }
}
