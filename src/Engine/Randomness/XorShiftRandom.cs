/*
 * Produces repeatable draws from four 32-bit words of state. Reseed fills the words, NextUInt
 * advances them one step, and the ranged draws map its result into their range. The same seed
 * gives the same values only for the same order of calls, so an added draw shifts the later ones.
 */
using System.Numerics;

namespace Engine.Randomness;

/// <summary>A seedable xorshift128 generator: cheap, allocation-free and identical on every platform.</summary>
public sealed class XorShiftRandom : IRandomSource
{
    private uint _x, _y, _z, _w;

    public XorShiftRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // Spread the seed over the four words the same way each time (Mersenne-Twister initialisation constant).
        _x = (uint)seed;
        _y = _x * 1812433253u + 1u;
        _z = _y * 1812433253u + 1u;
        _w = _z * 1812433253u + 1u;
        // From four zero words each step would yield zero again.
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    public uint NextUInt()
    {
        var t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    public int RangeInclusive(int min, int max)
    {
        if (max <= min) return min;
        // Computed as long because the full int range holds 2^32 values, too many for an int. For
        // 1 to 6 the span is 6 and the offset 0 to 5.
        var span = (ulong)((long)max - min + 1);
        return (int)(min + (long)(NextUInt() % span));
    }

    public int RangeExclusive(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(NextUInt() % span));
    }

    /// <summary>
    /// Keeps 23 bits, which a float holds exactly, so the largest draw divides to exactly 1.
    /// </summary>
    public float Value01() => (NextUInt() & 0x7FFFFFu) / (float)0x7FFFFF;

    public float Range(float min, float max) => min + (max - min) * Value01();

    public Vector2 InsideUnitCircle()
    {
        var angle = Value01() * MathF.PI * 2f;
        // The square root spreads points evenly over the area: a quarter of the draws fall within
        // half the radius, which covers a quarter of the disc.
        var radius = MathF.Sqrt(Value01());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
