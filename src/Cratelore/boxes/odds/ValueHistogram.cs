namespace Cratelore.Boxes;

/// <summary>How often each whole value occurred, for means and percentiles without keeping every sample.</summary>
public sealed class ValueHistogram
{
    private readonly Dictionary<int, long> _counts = new();

    public long Count { get; private set; }

    public long Sum { get; private set; }

    public double Mean => Count == 0 ? 0 : (double)Sum / Count;

    public int Max => _counts.Count == 0 ? 0 : _counts.Keys.Max();

    public void Add(int value)
    {
        _counts.TryGetValue(value, out var count);
        _counts[value] = count + 1;
        Count++;
        Sum += value;
    }

    public void Add(ValueHistogram other)
    {
        foreach (var (value, count) in other._counts)
        {
            _counts.TryGetValue(value, out var mine);
            _counts[value] = mine + count;
        }

        Count += other.Count;
        Sum += other.Sum;
    }

    /// <summary>The smallest value that at least <paramref name="percent"/> percent of the samples do not exceed.</summary>
    public int Percentile(double percent)
    {
        if (Count == 0) return 0;
        var needed = (long)Math.Ceiling(Count * percent / 100.0);
        if (needed < 1) needed = 1;
        long seen = 0;
        foreach (var value in _counts.Keys.Order())
        {
            seen += _counts[value];
            if (seen >= needed) return value;
        }

        return Max;
    }
}
