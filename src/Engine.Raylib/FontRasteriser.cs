namespace Engine.Raylib;

/// <summary>
/// Rasterises asked-for font sizes on a thread of its own, so that a frame never waits for one; the window's
/// thread takes each finished atlas and makes its texture. Asking and taking allocate nothing.
/// </summary>
internal sealed class FontRasteriser : IDisposable
{
    private const int Idle = 0;
    private const int Asked = 1;
    private const int Working = 2;
    private const int Finished = 3;
    private const int Failed = 4;

    private readonly Func<int, FontAtlas?> _rasterise;
    private readonly int[] _states;
    private readonly FontAtlas?[] _finished;
    private readonly AutoResetEvent _wake = new(false);
    private readonly object _threadLock = new();
    private Thread? _thread;
    private int _finishedCount;
    private volatile bool _stopping;

    /// <param name="rasterise">Rasterises one size, on the rasteriser's thread; null when it cannot.</param>
    public FontRasteriser(int maxPixelSize, Func<int, FontAtlas?> rasterise)
    {
        _rasterise = rasterise;
        _states = new int[maxPixelSize + 1];
        _finished = new FontAtlas?[maxPixelSize + 1];
    }

    /// <summary>Whether the size is asked for, being rasterised or waiting to be taken.</summary>
    public bool IsPending(int pixelSize) => Volatile.Read(ref _states[pixelSize]) is Asked or Working or Finished;

    /// <summary>Whether rasterising the size failed; it is not tried again.</summary>
    public bool HasFailed(int pixelSize) => Volatile.Read(ref _states[pixelSize]) == Failed;

    /// <summary>Asks for the size to be rasterised; asking again while it is pending changes nothing.</summary>
    public void Ask(int pixelSize)
    {
        if (_stopping || Interlocked.CompareExchange(ref _states[pixelSize], Asked, Idle) != Idle) return;
        if (_thread == null) StartThread();
        _wake.Set();
    }

    /// <summary>A finished atlas not yet taken, its texture still to be made.</summary>
    public bool TryTake(out FontAtlas atlas)
    {
        atlas = null!;
        if (Volatile.Read(ref _finishedCount) == 0) return false;
        for (var size = 0; size < _finished.Length; size++)
        {
            if (Volatile.Read(ref _states[size]) != Finished) continue;
            atlas = Interlocked.Exchange(ref _finished[size], null)!;
            Interlocked.Decrement(ref _finishedCount);
            Volatile.Write(ref _states[size], Idle);
            return true;
        }

        return false;
    }

    private void StartThread()
    {
        lock (_threadLock)
        {
            if (_thread != null) return;
            _thread = new Thread(Work) { IsBackground = true, Name = "Font rasteriser" };
            _thread.Start();
        }
    }

    private void Work()
    {
        while (!_stopping)
        {
            _wake.WaitOne();
            var found = true;
            while (found && !_stopping)
            {
                found = false;
                for (var size = 0; size < _states.Length && !_stopping; size++)
                {
                    if (Interlocked.CompareExchange(ref _states[size], Working, Asked) != Asked) continue;
                    found = true;
                    FontAtlas? atlas;
                    try
                    {
                        atlas = _rasterise(size);
                    }
                    catch (Exception)
                    {
                        atlas = null;
                    }

                    if (atlas == null)
                    {
                        Volatile.Write(ref _states[size], Failed);
                        continue;
                    }

                    Volatile.Write(ref _finished[size], atlas);
                    Interlocked.Increment(ref _finishedCount);
                    Volatile.Write(ref _states[size], Finished);
                }
            }
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _wake.Set();
        _thread?.Join();
        for (var size = 0; size < _finished.Length; size++) Interlocked.Exchange(ref _finished[size], null)?.Dispose();
        _wake.Dispose();
    }
}
