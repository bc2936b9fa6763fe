using Cratelore.Vraskers;

namespace Cratelore.Boxes;

/// <summary>Vraskers unlocked by box items, in order of unlocking.</summary>
public sealed class VraskerGenerationResult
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
}
