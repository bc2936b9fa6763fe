using Engine.Randomness;

namespace Cratelore.Global;

/// <summary>Chance tests drawn from the game's global random generator.</summary>
public static class RandomExtensions
{
    /// <summary>Succeeds when a draw in [0, 1] is at most the probability, clamped to [0, 1].</summary>
    public static bool IsSuccess01(float successProbability)
    {
        var probability = Math.Clamp(successProbability, 0f, 1f);
        return GlobalRandom.Value01() <= probability;
    }

    /// <summary>Succeeds when a draw in [0, 100] is at most the percentage, clamped to [0, 100].</summary>
    public static bool IsSuccess0100(float successProbability)
    {
        var percentage = Math.Clamp(successProbability, 0f, 100f);
        return GlobalRandom.Range(0f, 100f) <= percentage;
    }
}
