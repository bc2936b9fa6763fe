using Engine.Assets;

namespace Cratelore.TrophyRoad;

/// <summary>One rank of the trophy road: its number, the trophies that reach it and its badge.</summary>
[Serializable]
public struct RankInfo
{
    [SerializeField] private int _rank;
    [SerializeField] private int _trophiesRequired;
    [SerializeField] private Sprite? _rankIcon;

    public RankInfo(int rank, int trophiesRequired, Sprite? rankIcon = null)
    {
        _rank = rank;
        _trophiesRequired = trophiesRequired;
        _rankIcon = rankIcon;
    }

    public readonly int Rank => _rank;

    /// <summary>Trophies required to reach this rank.</summary>
    public readonly int TrophiesRequired => _trophiesRequired;

    public readonly Sprite? RankIcon => _rankIcon;

    /// <summary>Numbers this rank after the previous one and keeps its threshold from going below the previous one's.</summary>
    public void Validate(int previousRank, int previousRankTrophies)
    {
        _rank = previousRank < 0 ? 1 : previousRank + 1;
        if (_trophiesRequired < previousRankTrophies) _trophiesRequired = previousRankTrophies;
    }
}
