namespace Engine.Core;

/// <summary>
/// A process-wide service with a scoped override. The override flows with the logical call
/// context, so tests running side by side each see their own log, random source and platform.
/// </summary>
public sealed class Ambient<T> where T : class
{
    private readonly AsyncLocal<T?> _scoped = new();
    private T _default;

    public Ambient(T initial) => _default = initial;

    public T Current => _scoped.Value ?? _default;

    public void SetDefault(T value) => _default = value ?? throw new ArgumentNullException(nameof(value));

    /// <summary>Uses <paramref name="value"/> in this call context until the returned scope is disposed.</summary>
    public IDisposable Use(T value)
    {
        var previous = _scoped.Value;
        _scoped.Value = value ?? throw new ArgumentNullException(nameof(value));
        return new Restore(this, previous);
    }

    private sealed class Restore : IDisposable
    {
        private readonly Ambient<T> _owner;
        private readonly T? _previous;
        private bool _done;

        public Restore(Ambient<T> owner, T? previous)
        {
            _owner = owner;
            _previous = previous;
        }

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            _owner._scoped.Value = _previous;
        }
    }
}
