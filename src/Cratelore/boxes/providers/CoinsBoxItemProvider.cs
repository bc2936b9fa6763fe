using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>Builds the scene's coins item of one config, recording into one handler.</summary>
public sealed class CoinsBoxItemProvider : BoxItemProvider
{
    private readonly CoinsBoxItemConfig? _itemConfig;
    private readonly CoinsGenerationResultHandler? _generationResultHandler;

    public CoinsBoxItemProvider()
    {
    }

    public CoinsBoxItemProvider(CoinsBoxItemConfig itemConfig, CoinsGenerationResultHandler generationResultHandler)
    {
        _itemConfig = itemConfig;
        _generationResultHandler = generationResultHandler;
    }

    /// <summary>The coins item itself, for items that record coins through it.</summary>
    public CoinsBoxItem? GetCoinsItem() => Get() as CoinsBoxItem;

    protected override BoxItem? CreateItem()
    {
        if (_itemConfig != null && _generationResultHandler != null) return new CoinsBoxItem(_itemConfig, _generationResultHandler);
        Log.Error($"{GetType().FullName} on \"{SceneObject?.Path}\" needs an item config and a result handler.");
        return null;
    }
}
