using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>Builds one box item on first request and hands out that same item to every box that asks.</summary>
public abstract class BoxItemProvider : Component
{
    private BoxItem? _cachedItem;
    private bool _built;
    private bool _building;

    /// <summary>The item, or nothing when its wiring is incomplete (logged once, when first asked).</summary>
    public BoxItem? Get()
    {
        if (_built) return _cachedItem;
        if (_building)
        {
            // A bundle that contains itself, directly or through other bundles.
            Log.Error($"{GetType().FullName} on \"{SceneObject?.Path}\" is part of its own item: the part is left out.");
            return null;
        }

        _building = true;
        try
        {
            _cachedItem = CreateItem();
            _built = true;
        }
        finally
        {
            _building = false;
        }

        return _cachedItem;
    }

    protected abstract BoxItem? CreateItem();
}
