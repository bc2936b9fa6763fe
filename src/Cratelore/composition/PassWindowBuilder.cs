using Cratelore.Global.UI;
using Cratelore.VraskPass.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The pass window (`Canvas/Windows/PassWindow`) of its layout, opened by a press of the pass panel: a list that
/// scrolls through every level and its reward, one row of the level layout each (`Level1`, `Level2`, ...).
/// </summary>
public static class PassWindowBuilder
{
    public const string WindowName = nameof(PassWindow);
    public const string LevelLayout = "PassLevel";
    public const string LevelsPath = "Panel/Levels/Viewport/Content";

    public static PassWindow Build(SceneObject windows, WindowsCloser closer, MainSceneAssets assets, SceneObject menu)
    {
        var root = assets.Layouts.Instantiate(windows.Scene, WindowName, windows);
        var window = MainSceneLayout.Get<PassWindow>(root);
        window._windowsCloser = closer;
        window._levels = MainSceneLayout.Rows<PassLevelView>(assets.Layouts, MainSceneLayout.Find(root, LevelsPath), LevelLayout, "Level", window._passConfig.LastLevel);
        MainSceneLayout.Get<Button>(MainSceneLayout.Find(menu, "PassPanel")).OnClick.AddListener(window.Open);
        return window;
    }
}
