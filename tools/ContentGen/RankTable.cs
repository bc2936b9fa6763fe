namespace Cratelore.ContentGen;

/// <summary>
/// The trophy road: 35 ranks whose steps widen as they climb (50 trophies from rank 1 to 2, 2030 from
/// rank 34 to 35, 35360 in all), so the first ranks come within minutes of mining and the top one after
/// many hours.
/// </summary>
public static class RankTable
{
    public const int RankCount = 35;

    public static IEnumerable<(int Rank, int Trophies, string Badge)> Ranks()
    {
        for (var rank = 1; rank <= RankCount; rank++)
        {
            var n = rank - 1;
            yield return (rank, 20 * n + 30 * n * n, $"sprites/ranks/rank_{rank:00}.png");
        }
    }
}
