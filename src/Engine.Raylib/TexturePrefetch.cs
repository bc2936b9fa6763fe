using RaylibImage = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Decodes sprite files into images on other threads, so that the first frame only has to hand them
/// to the GPU. Decoding needs no window; making textures of the images does, on the window's thread.
/// The images wait in a plain dictionary of objects under a lock: a concurrent dictionary of the image struct would
/// be compiled at run time, on the start's way.
/// </summary>
public sealed class TexturePrefetch : IDisposable
{
    private readonly Dictionary<string, DecodedImage> _images = new(StringComparer.Ordinal);
    private readonly HashSet<string> _asked = new(StringComparer.Ordinal);
    private readonly string _contentRoot;
    private volatile Task _decoding = Task.CompletedTask;

    private TexturePrefetch(string contentRoot) => _contentRoot = contentRoot;

    /// <summary>
    /// Starts decoding the files at <paramref name="paths"/> (relative to the content folder); the first screen's
    /// decoding is a moment of the start (<paramref name="marksStart"/>), a later one is not.
    /// </summary>
    public static TexturePrefetch Start(string contentRoot, IEnumerable<string> paths, bool marksStart = true)
    {
        var prefetch = new TexturePrefetch(contentRoot);
        prefetch.Add(paths, marksStart ? "sprites decoded" : null);
        return prefetch;
    }

    /// <summary>
    /// Starts decoding those of <paramref name="paths"/> not asked for before, and marks <paramref name="moment"/>
    /// (when given) on the start's timeline when they are done; call it from one thread at a time.
    /// </summary>
    public void Add(IEnumerable<string> paths, string? moment)
    {
        var fresh = new List<string>();
        foreach (var path in paths)
        {
            if (_asked.Add(path)) fresh.Add(path);
        }

        if (fresh.Count == 0) return;
        var batch = Task.Run(() =>
        {
            // This task and its helpers take the next path in turn, one decoder per core at most.
            var next = -1;
            void DecodeRemaining()
            {
                for (var i = Interlocked.Increment(ref next); i < fresh.Count; i = Interlocked.Increment(ref next)) Decode(fresh[i]);
            }

            var helpers = new Task[Math.Min(fresh.Count, Environment.ProcessorCount) - 1];
            for (var h = 0; h < helpers.Length; h++) helpers[h] = Task.Run(DecodeRemaining);
            DecodeRemaining();
            Task.WaitAll(helpers);
            if (moment != null) StartTimeline.Mark(moment);
        });
        _decoding = _decoding.IsCompleted ? batch : Task.WhenAll(_decoding, batch);
    }

    /// <summary>Done once every file asked for so far has been decoded (or found unreadable).</summary>
    public Task Decoded => _decoding;

    /// <summary>Whether every file asked for is decoded, so that <see cref="TryTake"/> does not wait.</summary>
    public bool IsDone => _decoding.IsCompleted;

    /// <summary>The decoded image of <paramref name="path"/>, once decoding is done; the caller unloads it.</summary>
    public bool TryTake(string path, out RaylibImage image)
    {
        ((IAsyncResult)_decoding).AsyncWaitHandle.WaitOne();
        lock (_images)
        {
            image = default;
            if (!_images.Remove(path, out var decoded)) return false;
            image = decoded.Image;
            return true;
        }
    }

    /// <summary>The images decoded so far and not taken yet; the caller unloads them.</summary>
    public List<DecodedImage> TakeDecoded()
    {
        lock (_images)
        {
            var taken = new List<DecodedImage>(_images.Values);
            _images.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        ((IAsyncResult)_decoding).AsyncWaitHandle.WaitOne();
        foreach (var decoded in TakeDecoded()) RL.UnloadImage(decoded.Image);
    }

    private void Decode(string path)
    {
        var full = Path.Combine(_contentRoot, path);
        if (!File.Exists(full)) return;
        var image = RL.LoadImage(full);
        var kept = false;
        if (image.Width > 0)
        {
            lock (_images) kept = _images.TryAdd(path, new DecodedImage(path, image));
        }

        if (!kept) RL.UnloadImage(image);
    }
}
