using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>
/// Assembles one box on first request from the item providers whose configs the box lists, and hands
/// out that same box for every opening. Items of equal priority keep the order of the providers.
/// </summary>
public abstract class BoxProvider : Component
{
    private BoxItemProvider[] _itemProviders;
    private Box? _cachedBox;

    protected BoxProvider(BoxItemProvider[]? itemProviders) => _itemProviders = itemProviders ?? Array.Empty<BoxItemProvider>();

    public abstract BoxConfig? Config { get; }

    public IReadOnlyList<BoxItemProvider> ItemProviders => _itemProviders;

    /// <summary>The box, or nothing when no config is set (logged).</summary>
    public Box? Get()
    {
        if (_cachedBox != null) return _cachedBox;
        var config = Config;
        if (config == null)
        {
            Log.Error($"{GetType().FullName} on \"{SceneObject?.Path}\" has no box config: there is no box to open.");
            return null;
        }

        var regularItems = new List<BoxItem>();
        var bonusItems = new List<BoxItem>();
        foreach (var provider in _itemProviders)
        {
            var item = provider?.Get();
            if (item == null) continue;
            foreach (var listed in config.RegularItems)
            {
                if (!ReferenceEquals(listed, item.TargetConfig)) continue;
                regularItems.Add(item);
                Log.Info($"Item added to regular items: {listed.Name}");
            }

            foreach (var listed in config.BonusItems)
            {
                if (ReferenceEquals(listed, item.TargetConfig)) bonusItems.Add(item);
            }
        }

        _cachedBox = CreateBox(regularItems.ToArray(), bonusItems.ToArray());
        return _cachedBox;
    }

    /// <summary>Fills the item providers with every item provider of the scene, inactive ones included.</summary>
    public void FillBoxItemProviders() => _itemProviders = Scene.FindComponents<BoxItemProvider>(includeInactive: true).ToArray();

    protected abstract Box CreateBox(BoxItem[] regularItems, BoxItem[] bonusItems);
}
