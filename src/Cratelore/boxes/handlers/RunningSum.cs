namespace Cratelore.Boxes;

/// <summary>A result that can be emptied and copied, so that a handler can sum an opening's drops into it in place.</summary>
internal interface IRunningResult<TSelf> where TSelf : class, IRunningResult<TSelf>
{
    static abstract TSelf Empty();

    /// <summary>A result of its own with the same content; of nothing, an empty one.</summary>
    static abstract TSelf CopyOf(TSelf? result);

    void Clear();
}

/// <summary>
/// A handler's sum of one opening. While the result was made here and nobody has read it, drops are added to it
/// in place and handling empties it for the next opening; once read or handed on, it stays as it is and the next
/// drop makes a new one, so whoever holds it keeps what it held.
/// </summary>
internal struct RunningSum<T> where T : class, IRunningResult<T>
{
    private T _result;
    private bool _unseen;

    public RunningSum()
    {
        _result = T.Empty();
        _unseen = true;
    }

    /// <summary>The result as it is, for the handler itself; it stays unseen.</summary>
    public readonly T Peek => _result;

    /// <summary>The result for anyone else, who may keep it.</summary>
    public T Read()
    {
        _unseen = false;
        return _result;
    }

    public void Replace(T result)
    {
        _result = result;
        _unseen = false;
    }

    /// <summary>The result to add a drop to.</summary>
    public T ForAdding()
    {
        if (!_unseen)
        {
            _result = T.CopyOf(_result);
            _unseen = true;
        }

        return _result;
    }

    /// <summary>Starts the next opening's sum.</summary>
    public void Reset()
    {
        if (_unseen)
        {
            _result.Clear();
            return;
        }

        _result = T.Empty();
        _unseen = true;
    }
}
