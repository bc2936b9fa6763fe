using Engine.Assets;

namespace Cratelore.Boxes;

/// <summary>
/// A bundle of other items that drop together. Its own valuation is an extra cost on top of its
/// parts'; its chance and priority apply to the bundle as a whole.
/// </summary>
public sealed class ComplexBoxItemConfig : BoxItemConfig
{
    [SerializeField] private BoxItemConfig[] _subItemConfigs = Array.Empty<BoxItemConfig>();

    public IReadOnlyList<BoxItemConfig> SubItemConfigs => _subItemConfigs;
}
