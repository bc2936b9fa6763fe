/*
 * Makes the gems item from a config and a result handler, both set only through the constructor.
 * The base class calls CreateItem on the first Get and keeps its answer for later calls.
 */
using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>Builds the scene's gems item of one config, recording into one handler.</summary>
public sealed class GemsBoxItemProvider : BoxItemProvider
{
    private readonly GemsBoxItemConfig? _itemConfig;
    private readonly GemsGenerationResultHandler? _generationResultHandler;

    public GemsBoxItemProvider()
    {
    }

    public GemsBoxItemProvider(GemsBoxItemConfig itemConfig, GemsGenerationResultHandler generationResultHandler)
    {
        _itemConfig = itemConfig;
        _generationResultHandler = generationResultHandler;
    }

    protected override BoxItem? CreateItem()
    {
        // The base class caches the null of a failed build too, so the error below is logged once
        // and not retried.
        if (_itemConfig != null && _generationResultHandler != null) return new GemsBoxItem(_itemConfig, _generationResultHandler);
        Log.Error($"{GetType().FullName} on \"{SceneObject?.Path}\" needs an item config and a result handler.");
        return null;
    }
}
