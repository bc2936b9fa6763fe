using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>
/// Builds the scene's complex item of one config from the items of the listed providers whose configs
/// it names, each as often as it names it. Owns the bundle's handler.
/// </summary>
public sealed class ComplexBoxItemProvider : BoxItemProvider
{
    private readonly ComplexBoxItemConfig? _itemConfig;
    private readonly ComplexBoxItemGenerationResultHandler _generationResultHandler = new();
    private BoxItemProvider[] _simpleItemProviders;

    public ComplexBoxItemProvider() => _simpleItemProviders = Array.Empty<BoxItemProvider>();

    public ComplexBoxItemProvider(ComplexBoxItemConfig itemConfig, params BoxItemProvider[] simpleItemProviders)
    {
        _itemConfig = itemConfig;
        _simpleItemProviders = simpleItemProviders;
    }

    public ComplexBoxItemGenerationResultHandler GenerationResultHandler => _generationResultHandler;

    /// <summary>Fills the part providers with every other item provider of the scene, inactive ones included.</summary>
    public void FillBoxItemProviders() =>
        _simpleItemProviders = Scene.FindComponents<BoxItemProvider>(includeInactive: true).Where(p => p != this).ToArray();

    protected override BoxItem? CreateItem()
    {
        if (_itemConfig == null)
        {
            Log.Error($"{GetType().FullName} on \"{SceneObject?.Path}\" needs an item config.");
            return null;
        }

        var parts = new List<BoxItem>();
        foreach (var provider in _simpleItemProviders)
        {
            if (provider == null || provider == this) continue;
            var item = provider.Get();
            if (item == null) continue;
            foreach (var listed in _itemConfig.SubItemConfigs)
            {
                if (ReferenceEquals(listed, item.TargetConfig)) parts.Add(item);
            }
        }

        return new ComplexBoxItem(_itemConfig, _generationResultHandler, parts.ToArray());
    }
}
