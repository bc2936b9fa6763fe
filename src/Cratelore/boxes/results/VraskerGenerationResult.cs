using Cratelore.Vraskers;

namespace Cratelore.Boxes;

/// <summary>Vraskers unlocked by box items, in order of unlocking.</summary>
public sealed class VraskerGenerationResult : IRunningResult<VraskerGenerationResult>
{
    private readonly List<GeneralVraskerData> _unlockedVraskers;

    public VraskerGenerationResult()
    {
        _unlockedVraskers = new List<GeneralVraskerData>();
    }

    public VraskerGenerationResult(GeneralVraskerData unlockedVraskerData)
    {
        _unlockedVraskers = new List<GeneralVraskerData>(1) { unlockedVraskerData };
    }

    private VraskerGenerationResult(List<GeneralVraskerData> unlockedVraskers)
    {
        _unlockedVraskers = unlockedVraskers;
    }

    public IReadOnlyList<GeneralVraskerData> UnlockedVraskers => _unlockedVraskers;

    public static VraskerGenerationResult operator +(VraskerGenerationResult? a, VraskerGenerationResult? b)
    {
        var sum = new List<GeneralVraskerData>((a?._unlockedVraskers.Count ?? 0) + (b?._unlockedVraskers.Count ?? 0));
        if (a != null) sum.AddRange(a._unlockedVraskers);
        if (b != null) sum.AddRange(b._unlockedVraskers);
        return new VraskerGenerationResult(sum);
    }

    static VraskerGenerationResult IRunningResult<VraskerGenerationResult>.Empty() => new();

    static VraskerGenerationResult IRunningResult<VraskerGenerationResult>.CopyOf(VraskerGenerationResult? result) =>
        result == null ? new VraskerGenerationResult() : new VraskerGenerationResult(new List<GeneralVraskerData>(result._unlockedVraskers));

    /// <summary>Adds in place; only for a result nobody else has seen yet.</summary>
    internal void Add(GeneralVraskerData vrasker) => _unlockedVraskers.Add(vrasker);

    /// <summary>Empties in place, keeping the room; only for a result nobody else has seen yet.</summary>
    void IRunningResult<VraskerGenerationResult>.Clear() => _unlockedVraskers.Clear();
}
