namespace Cratelore.Boxes;

/// <summary>
/// A count summed over an opening's drops (coins, gems), with the result object made only when someone reads it;
/// a result once read never changes, since the next drop forgets it and a later read makes a new one.
/// </summary>
internal struct CountedResult<T> where T : class
{
    private T? _result;

    public int Count { get; private set; }

    public T Get(Func<int, T> make) => _result ??= make(Count);

    public void Set(T? result, int count)
    {
        _result = result;
        Count = count;
    }

    public void Add(int amount)
    {
        if (amount == 0) return;
        Count += amount;
        _result = null;
    }

    public void Reset() => Set(null, 0);
}
