/*
 * Builds four pill-shaped counters under one stretched root and wires them into a holder
 * component. Counter makes each pill with a zero amount and leaves it inactive, so code that shows
 * one must activate it. Build shares the same panel objects between the returned
 * RemainingItemsCounters and the holder's list.
 */
using System.Numerics;
using Cratelore.Boxes.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>The counters at the top right of the presentation: how many windows of the kind being shown are still to come.</summary>
public static class RemainingItemsCountersBuilder
{
    public static readonly Vector2 CounterSize = new(240, 120);

    public static RemainingItemsCounters Build(SceneObject layer, MainSceneAssets assets)
    {
        var root = UIFactory.CreateRect(layer, "RemainingItemsCounters");
        root.Stretch();
        var holder = root.SceneObject.AddComponent<RemainingItemsPanelsHolder>();
        var counters = new RemainingItemsCounters(holder,
            Counter(root.SceneObject, "NewVraskersCounter", assets, "icons/new.png"),
            Counter(root.SceneObject, "PowerPointsCounter", assets, "currency/power_points.png"),
            Counter(root.SceneObject, "CoinsCounter", assets, "currency/coins.png"),
            Counter(root.SceneObject, "GemsCounter", assets, "currency/gems.png"));
        holder._panels = [counters.Vraskers, counters.PowerPoints, counters.Coins, counters.Gems];
        return counters;
    }

    private static RemainingItemsPanel Counter(SceneObject root, string name, MainSceneAssets assets, string icon)
    {
        // The four pills take the same anchor, offset and size, so they cover the same spot;
        // showing two at once would stack one over the other.
        var pill = MenuLayout.Sliced(root, name, assets.Sprite("ui/panel.png"), MenuLayout.Paper, MenuLayout.TopRight, new Vector2(-30, -40), CounterSize);
        pill.RaycastTarget = false;
        MenuLayout.Picture(pill.SceneObject, "Icon", assets.Sprite(icon), MenuLayout.Left, new Vector2(14, 0), new Vector2(96, 96));
        var count = MenuLayout.Label(pill.SceneObject, "Count", 64, TextAlignment.Center, MenuLayout.Right, new Vector2(-14, 2), new Vector2(110, 100));
        count.RaycastTarget = false;
        var panel = pill.SceneObject.AddComponent<RemainingItemsPanel>();
        // The label is assigned before Amount is set, so the panel already has its text when the
        // zero goes in.
        panel._countText = count;
        panel.Amount = 0;
        pill.SceneObject.SetActive(false);
        return panel;
    }
}
