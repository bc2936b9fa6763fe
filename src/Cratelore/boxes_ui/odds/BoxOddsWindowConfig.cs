using Engine.Assets;

namespace Cratelore.Boxes.UI;

/// <summary>How the odds window estimates: the openings it simulates and the seed of their generator.</summary>
public sealed class BoxOddsWindowConfig : DataAsset
{
    public const int MinOpenings = 1000;
    public const int MaxOpenings = 10_000_000;

    [SerializeField] private int _openings = 100_000;
    [SerializeField] private int _seed = 1;

    public int Openings => _openings;

    public int Seed => _seed;

    protected override void OnEdited() => Correct(ref _openings, Math.Clamp(_openings, MinOpenings, MaxOpenings), nameof(_openings));
}
