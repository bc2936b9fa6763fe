using Engine.Assets;

namespace Cratelore.Boxes;

/// <summary>A coins item: how many coins one drop gives, both ends included.</summary>
public sealed class CoinsBoxItemConfig : BoxItemConfig
{
    [SerializeField] private int _minCoins;
    [SerializeField] private int _maxCoins;

    public int MinCoins => _minCoins;

    public int MaxCoins => _maxCoins;

    protected override void OnValidating()
    {
        Correct(ref _minCoins, Math.Max(_minCoins, 0), nameof(_minCoins));
        Correct(ref _maxCoins, Math.Max(_maxCoins, 0), nameof(_maxCoins));
        Correct(ref _maxCoins, Math.Max(_maxCoins, _minCoins), nameof(_maxCoins));
    }
}
