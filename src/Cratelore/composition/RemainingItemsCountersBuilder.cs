using Cratelore.Boxes.UI;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>The counters of their layout at the top right of the presentation: how many windows of the kind being shown are still to come.</summary>
public static class RemainingItemsCountersBuilder
{
    public const string LayoutName = "RemainingItemsCounters";

    public static RemainingItemsCounters Build(SceneObject layer, MainSceneAssets assets)
    {
        var root = assets.Layouts.Instantiate(layer.Scene, LayoutName, layer);
        RemainingItemsPanel Counter(string name) => MainSceneLayout.Get<RemainingItemsPanel>(MainSceneLayout.Find(root, name));
        return new RemainingItemsCounters(MainSceneLayout.Get<RemainingItemsPanelsHolder>(root),
            Counter("NewVraskersCounter"), Counter("PowerPointsCounter"), Counter("CoinsCounter"), Counter("GemsCounter"));
    }
}
