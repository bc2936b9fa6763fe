using Cratelore.Global.UI;
using System.Numerics;
using Cratelore.TrophyRoad.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The trophy-road window (`Canvas/Windows/TrophyRoadWindow`), opened by a press of the main menu's rank panel: the
/// total and the next threshold, then a list that scrolls through the road's steps, one row each.
/// </summary>
public static class TrophyRoadWindowBuilder
{
    public const string WindowName = nameof(TrophyRoadWindow);
    public const string TitleKey = "TrophyRoadTitle";
    private const float RowHeight = 200;
    private const float SummaryHeight = 130;

    public static TrophyRoadWindow Build(SceneObject windows, WindowsCloser closer, MainSceneAssets assets, SceneObject menu)
    {
        var (root, panel, title) = InfoWindowLayout.Frame(windows, WindowName, assets);
        title.SceneObject.AttachComponent(new Localization.LocalizableText(new Localization.TextFragment(TitleKey, id: "text")));
        var summary = InfoWindowLayout.Lines(panel, "Summary", 42, InfoWindowLayout.TitleHeight, SummaryHeight, TextAlignment.Top);
        summary.Color = MenuLayout.TrophyAmber;
        // Two lines of their own: a number's group space must not break one.
        summary.WordWrap = false;
        var list = InfoWindowLayout.List(panel, "Road", InfoWindowLayout.TitleHeight + SummaryHeight + 10);
        var steps = new List<TrophyRoadStepView>();
        for (var i = 0; i < assets.TrophyRoad.Steps.Count; i++) steps.Add(Step(list, $"Step{i + 1}", assets));

        var window = root.AddComponent<TrophyRoadWindow>();
        window._windowsCloser = closer;
        (window._config, window._summary, window._steps) = (assets.TrophyRoad, summary, steps.ToArray());
        MainSceneLayout.Get<Button>(MainSceneLayout.Find(menu, "RankCounter")).OnClick.AddListener(window.Open);
        return window;
    }

    private static TrophyRoadStepView Step(SceneObject list, string name, MainSceneAssets assets)
    {
        var row = InfoWindowLayout.Row(list, name, RowHeight).SceneObject;
        var trophy = MenuLayout.Picture(row, "TrophyIcon", assets.Sprite("currency/trophies.png"), MenuLayout.Left, new Vector2(24, 28), new Vector2(60, 60));
        trophy.RaycastTarget = false;
        var view = row.AddComponent<TrophyRoadStepView>();
        view._threshold = MenuLayout.Label(row, "Threshold", 44, TextAlignment.Left, MenuLayout.Left, new Vector2(94, 28), new Vector2(260, 60), MenuLayout.TrophyAmber);
        view._status = MenuLayout.Label(row, "Status", 34, TextAlignment.Left, MenuLayout.Left, new Vector2(30, -40), new Vector2(320, 50), MenuLayout.Paper);
        view._portrait = MenuLayout.Picture(row, "Portrait", null, MenuLayout.Right, new Vector2(-24, 0), new Vector2(170, 170));
        view._portrait.RaycastTarget = false;
        var padlock = MenuLayout.Picture(view._portrait.SceneObject, "Lock", assets.Sprite("icons/lock.png"), MenuLayout.Centre, Vector2.Zero, new Vector2(90, 90));
        padlock.RaycastTarget = false;
        view._lock = padlock.SceneObject;
        view._name = MenuLayout.Label(row, "Name", 46, TextAlignment.Right, MenuLayout.Right, new Vector2(-214, 0), new Vector2(330, 70));
        return view;
    }
}
