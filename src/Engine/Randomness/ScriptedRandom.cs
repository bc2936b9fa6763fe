using System.Numerics;

namespace Engine.Randomness;

/// <summary>
/// Answers draws from a fixed script, so tests can force exact outcomes. Each draw takes the next
/// value; integer draws take it as an integer (clamped into the range), float draws as a float.
/// Running out of script is a test fault and throws.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<double> _values;

    public ScriptedRandom(params double[] values) => _values = new Queue<double>(values);

    public int Remaining => _values.Count;

    public void Enqueue(params double[] values)
    {
        foreach (var v in values) _values.Enqueue(v);
    }

    private double Next() => _values.Count > 0
        ? _values.Dequeue()
        : throw new InvalidOperationException("The scripted random source has no values left.");

    public int RangeInclusive(int min, int max) => Math.Clamp((int)Next(), min, Math.Max(min, max));

    public int RangeExclusive(int min, int maxExclusive) => Math.Clamp((int)Next(), min, Math.Max(min, maxExclusive - 1));

    public float Value01() => Math.Clamp((float)Next(), 0f, 1f);

    public float Range(float min, float max) => Math.Clamp((float)Next(), Math.Min(min, max), Math.Max(min, max));

    public Vector2 InsideUnitCircle() => new((float)Next(), (float)Next());
}
