using Engine.Assets;

namespace Cratelore.Boxes;

/// <summary>How a box opens: its raffles, the budgets of its passes, the bonus chance and its item lists.</summary>
public abstract class BoxConfig : DataAsset
{
    public const float MinBonusChance = 0f;
    public const float MaxBonusChance = 100f;

    /// <summary>Far above any real box; a larger count would keep one opening running for minutes.</summary>
    public const int MaxRaffles = 100;

    /// <summary>Far above any real budget: item valuations are single figures.</summary>
    public const int MaxValuationCapacity = 10_000;

    [SerializeField] private int _raffles = 1;
    [SerializeField] private int _regularValuationCapacity;
    [SerializeField] private int _bonusValuationCapacity;
    [SerializeField] private float _bonusChance;
    [SerializeField] private BoxItemConfig[] _regularItems = Array.Empty<BoxItemConfig>();
    [SerializeField] private BoxItemConfig[] _bonusItems = Array.Empty<BoxItemConfig>();
    [SerializeField] private Sprite? _icon = null;

    public int Raffles => _raffles;

    public int RegularValuationCapacity => _regularValuationCapacity;

    public int BonusValuationCapacity => _bonusValuationCapacity;

    /// <summary>Chance in percent that a raffle also runs the bonus pass.</summary>
    public float BonusChance => _bonusChance;

    public IReadOnlyList<BoxItemConfig> RegularItems => _regularItems;

    public IReadOnlyList<BoxItemConfig> BonusItems => _bonusItems;

    public Sprite? Icon => _icon;

    protected override void OnEdited()
    {
        Correct(ref _raffles, Math.Clamp(_raffles, 1, MaxRaffles), nameof(_raffles));
        Correct(ref _regularValuationCapacity, Math.Clamp(_regularValuationCapacity, 0, MaxValuationCapacity), nameof(_regularValuationCapacity));
        Correct(ref _bonusValuationCapacity, Math.Clamp(_bonusValuationCapacity, 0, MaxValuationCapacity), nameof(_bonusValuationCapacity));
        Correct(ref _bonusChance, Math.Clamp(_bonusChance, MinBonusChance, MaxBonusChance), nameof(_bonusChance));
    }
}
