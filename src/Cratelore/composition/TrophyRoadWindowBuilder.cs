using Cratelore.Global.UI;
using Cratelore.TrophyRoad.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The trophy-road window (`Canvas/Windows/TrophyRoadWindow`) of its layout, opened by a press of the main menu's
/// rank panel: the total and the next threshold, then a list that scrolls through the road's steps, one row of the
/// step layout each (`Step1`, `Step2`, ...).
/// </summary>
public static class TrophyRoadWindowBuilder
{
    public const string WindowName = nameof(TrophyRoadWindow);
    public const string StepLayout = "TrophyRoadStep";
    public const string StepsPath = "Panel/Road/Viewport/Content";

    public static TrophyRoadWindow Build(SceneObject windows, WindowsCloser closer, MainSceneAssets assets, SceneObject menu)
    {
        var root = assets.Layouts.Instantiate(windows.Scene, WindowName, windows);
        var window = MainSceneLayout.Get<TrophyRoadWindow>(root);
        window._windowsCloser = closer;
        window._steps = MainSceneLayout.Rows<TrophyRoadStepView>(assets.Layouts, MainSceneLayout.Find(root, StepsPath), StepLayout, "Step", window._config.Steps.Count);
        MainSceneLayout.Get<Button>(MainSceneLayout.Find(menu, "RankCounter")).OnClick.AddListener(window.Open);
        return window;
    }
}
