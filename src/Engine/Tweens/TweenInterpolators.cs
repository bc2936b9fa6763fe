using System.Numerics;
using Engine.Maths;

namespace Engine.Tweens;

/// <summary>Blends of the tweenable value types; the eased progress may leave [0, 1] (back, elastic).</summary>
internal static class TweenInterpolators
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;

    /// <summary>To the nearest integer, a value halfway between two going to the even one.</summary>
    public static readonly Func<int, int, float, int> Int = static (a, b, t) =>
        (int)Math.Clamp(Math.Round(a + ((double)b - a) * t, MidpointRounding.ToEven), int.MinValue, int.MaxValue);

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) => Maths.Color.Lerp(a, b, t);
}
