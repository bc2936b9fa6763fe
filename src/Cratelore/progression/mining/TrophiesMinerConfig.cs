using Engine.Assets;

namespace Cratelore.ResourcesMining;

/// <summary>
/// How many trophies one press may win or lose. The largest loss and gain grow from the minimum at
/// power level 1 to the maximum at the top level.
/// </summary>
public sealed class TrophiesMinerConfig : DataAsset
{
    [SerializeField] private int _minTrophiesToLose;
    [SerializeField] private int _maxTrophiesToLose;
    [SerializeField] private int _minTrophiesToMine;
    [SerializeField] private int _maxTrophiesToMine;

    /// <summary>Probability of losing trophies instead of earning.</summary>
    [SerializeField] private float _lossProbability;

    public int MinTrophiesToLose => _minTrophiesToLose;

    public int MaxTrophiesToLose => _maxTrophiesToLose;

    public int MinTrophiesToMine => _minTrophiesToMine;

    public int MaxTrophiesToMine => _maxTrophiesToMine;

    public float LossProbability => _lossProbability;

    protected override void OnEdited()
    {
        Correct(ref _minTrophiesToLose, Math.Max(_minTrophiesToLose, 0), nameof(_minTrophiesToLose));
        Correct(ref _maxTrophiesToLose, Math.Max(_maxTrophiesToLose, 0), nameof(_maxTrophiesToLose));
        Correct(ref _minTrophiesToMine, Math.Max(_minTrophiesToMine, 0), nameof(_minTrophiesToMine));
        Correct(ref _maxTrophiesToMine, Math.Max(_maxTrophiesToMine, 0), nameof(_maxTrophiesToMine));
        Correct(ref _lossProbability, Math.Clamp(_lossProbability, 0f, 1f), nameof(_lossProbability));
        Correct(ref _maxTrophiesToLose, Math.Max(_maxTrophiesToLose, _minTrophiesToLose), nameof(_maxTrophiesToLose));
        Correct(ref _maxTrophiesToMine, Math.Max(_maxTrophiesToMine, _minTrophiesToMine), nameof(_maxTrophiesToMine));
    }
}
