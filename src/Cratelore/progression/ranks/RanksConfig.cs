using Engine.Assets;

namespace Cratelore.TrophyRoad;

/// <summary>The trophy road: element i is rank i + 1, reached at its trophy threshold.</summary>
public sealed class RanksConfig : DataAsset
{
    [SerializeField] private RankInfo[] _rankInfos = Array.Empty<RankInfo>();

    public IReadOnlyList<RankInfo> RankInfos => _rankInfos;

    /// <summary>
    /// The rank of a trophy count: the top rank from its threshold on, else the rank before the first
    /// threshold above the count. A count below the first threshold gives 0, which has no rank info.
    /// </summary>
    public int GetRank(int collectedTrophies)
    {
        var top = _rankInfos.Length;
        if (collectedTrophies >= _rankInfos[top - 1].TrophiesRequired) return top;
        for (var i = 0; i < top; i++)
        {
            if (_rankInfos[i].TrophiesRequired > collectedTrophies) return i;
        }

        return top;
    }

    public RankInfo GetRankInfo(int collectedTrophies) => _rankInfos[GetRank(collectedTrophies) - 1];

    /// <summary>The info of <paramref name="rank"/>, clamped to the table.</summary>
    public RankInfo GetRankInfoByRank(int rank) => _rankInfos[Math.Clamp(rank - 1, 0, _rankInfos.Length - 1)];

    protected override void OnEdited()
    {
        for (var i = 0; i < _rankInfos.Length; i++)
        {
            var was = _rankInfos[i];
            if (i == 0)
            {
                _rankInfos[i].Validate(-1, 0);
            }
            else
            {
                _rankInfos[i].Validate(_rankInfos[i - 1].Rank, _rankInfos[i - 1].TrophiesRequired);
            }

            if (was.Rank != _rankInfos[i].Rank) ReportCorrection($"_rankInfos[{i}]._rank", was.Rank, _rankInfos[i].Rank);
            if (was.TrophiesRequired != _rankInfos[i].TrophiesRequired)
            {
                ReportCorrection($"_rankInfos[{i}]._trophiesRequired", was.TrophiesRequired, _rankInfos[i].TrophiesRequired);
            }
        }
    }
}
