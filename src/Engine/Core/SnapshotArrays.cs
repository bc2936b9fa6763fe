using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Arrays for copying a list before walking it, kept by their owner and reused. The walk that uses them nests,
/// so they are taken and given back in last-in-first-out order, and a steady scene takes nothing new. The shared
/// array pool is not used because it gives its arrays back to the collector now and then, so a walk would
/// allocate at unpredictable frames.
/// </summary>
internal sealed class SnapshotArrays<T>
{
    private readonly List<T[]> _free = new();

    public T[] Copy(IReadOnlyList<T> list, out int count)
    {
        count = list.Count;
        var copy = Take(count);
        for (var i = 0; i < count; i++) copy[i] = list[i];
        return copy;
    }

    /// <summary>Makes sure that walks nested <paramref name="nesting"/> deep, over lists of up to <paramref name="length"/> items, take nothing new.</summary>
    public void Reserve(int nesting, int length)
    {
        var taken = new T[nesting][];
        for (var i = 0; i < nesting; i++) taken[i] = Take(length);
        for (var i = 0; i < nesting; i++) _free.Add(taken[i]);
    }

    public void GiveBack(T[] array, int count)
    {
        Array.Clear(array, 0, count);
        _free.Add(array);
    }

    private T[] Take(int count)
    {
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            var array = _free[i];
            if (array.Length < count) continue;
            _free.RemoveAt(i);
            return array;
        }

        return new T[Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)count))];
    }
}
