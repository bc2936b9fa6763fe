using Cratelore.Vraskers;

namespace Cratelore.Boxes;

/// <summary>Power points gained per Vrasker, in the order the Vraskers first received them.</summary>
public sealed class PowerPointsGenerationResult : IRunningResult<PowerPointsGenerationResult>
{
    private readonly Dictionary<ValidatableUnlockedVraskerData, int> _vraskersResults;

    public PowerPointsGenerationResult()
    {
        _vraskersResults = new Dictionary<ValidatableUnlockedVraskerData, int>(ReferenceEqualityComparer.Instance);
    }

    /// <summary>Keeps <paramref name="vraskersResults"/> itself.</summary>
    public PowerPointsGenerationResult(Dictionary<ValidatableUnlockedVraskerData, int> vraskersResults)
    {
        _vraskersResults = vraskersResults;
    }

    public IReadOnlyDictionary<ValidatableUnlockedVraskerData, int> VraskersResults => _vraskersResults;

    public static PowerPointsGenerationResult operator +(PowerPointsGenerationResult? a, PowerPointsGenerationResult? b)
    {
        // Adding to nothing is the other result itself (results are not changed once made).
        if (a == null || a._vraskersResults.Count == 0) return b ?? new PowerPointsGenerationResult();
        if (b == null || b._vraskersResults.Count == 0) return a;
        // A dictionary that is only ever added to enumerates in insertion order.
        var sum = new Dictionary<ValidatableUnlockedVraskerData, int>(
            (a?._vraskersResults.Count ?? 0) + (b?._vraskersResults.Count ?? 0), ReferenceEqualityComparer.Instance);
        if (a != null)
        {
            foreach (var (vrasker, points) in a._vraskersResults) sum.Add(vrasker, points);
        }

        if (b != null)
        {
            foreach (var (vrasker, points) in b._vraskersResults)
            {
                sum.TryGetValue(vrasker, out var existing);
                sum[vrasker] = existing + points;
            }
        }

        return new PowerPointsGenerationResult(sum);
    }

    static PowerPointsGenerationResult IRunningResult<PowerPointsGenerationResult>.Empty() => new();

    static PowerPointsGenerationResult IRunningResult<PowerPointsGenerationResult>.CopyOf(PowerPointsGenerationResult? result) =>
        result == null ? new PowerPointsGenerationResult() : new PowerPointsGenerationResult(new Dictionary<ValidatableUnlockedVraskerData, int>(result._vraskersResults, ReferenceEqualityComparer.Instance));

    /// <summary>Adds in place, keeping the order of first receipt; only for a result nobody else has seen yet.</summary>
    internal void Add(ValidatableUnlockedVraskerData vrasker, int points)
    {
        _vraskersResults.TryGetValue(vrasker, out var existing);
        _vraskersResults[vrasker] = existing + points;
    }

    /// <summary>Empties in place, keeping the room; only for a result nobody else has seen yet.</summary>
    void IRunningResult<PowerPointsGenerationResult>.Clear() => _vraskersResults.Clear();
}
