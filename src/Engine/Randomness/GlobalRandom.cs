/*
 * Forwards static draws to whichever IRandomSource is current, so callers need no reference to a
 * generator. Each draw reads Ambient.Current anew, so a source swapped in serves the next draw.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Randomness;

/// <summary>The one global random generator of the game. Hosts seed it; tests swap in their own source.</summary>
public static class GlobalRandom
{
    /// <summary>
    /// The fixed seed makes draws repeat from run to run until a host sets or reseeds the source.
    /// </summary>
    private static readonly Ambient<IRandomSource> Ambient = new(new XorShiftRandom(1));

    public static IRandomSource Current => Ambient.Current;

    public static void SetDefault(IRandomSource source) => Ambient.SetDefault(source);

    public static IDisposable Use(IRandomSource source) => Ambient.Use(source);

    public static int RangeInclusive(int min, int max) => Ambient.Current.RangeInclusive(min, max);

    public static int RangeExclusive(int min, int maxExclusive) => Ambient.Current.RangeExclusive(min, maxExclusive);

    public static float Value01() => Ambient.Current.Value01();

    public static float Range(float min, float max) => Ambient.Current.Range(min, max);

    public static Vector2 InsideUnitCircle() => Ambient.Current.InsideUnitCircle();
}
