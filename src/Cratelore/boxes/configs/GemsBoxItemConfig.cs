using Engine.Assets;

namespace Cratelore.Boxes;

/// <summary>A gems item: how many gems one drop gives, both ends included.</summary>
public sealed class GemsBoxItemConfig : BoxItemConfig
{
    [SerializeField] private int _minGems;
    [SerializeField] private int _maxGems;

    public int MinGems => _minGems;

    public int MaxGems => _maxGems;

    protected override void OnValidating()
    {
        Correct(ref _minGems, Math.Max(_minGems, 0), nameof(_minGems));
        Correct(ref _maxGems, Math.Max(_maxGems, 0), nameof(_maxGems));
        Correct(ref _maxGems, Math.Max(_maxGems, _minGems), nameof(_maxGems));
    }
}
