using System.Numerics;

namespace Engine.Randomness;

/// <summary>A source of random draws with the ranges the game relies on.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max], both ends included. Returns min when max is not above it.</summary>
    int RangeInclusive(int min, int max);

    /// <summary>An integer in [min, maxExclusive). Returns min when the range is empty.</summary>
    int RangeExclusive(int min, int maxExclusive);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value01();

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A point inside or on the unit circle.</summary>
    Vector2 InsideUnitCircle();
}
