using System.Collections.Concurrent;
using RaylibImage = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Decodes sprite files into images on other threads, so that the first frame only has to hand them
/// to the GPU. Decoding needs no window; making textures of the images does, on the window's thread.
/// </summary>
public sealed class TexturePrefetch : IDisposable
{
    private readonly ConcurrentDictionary<string, RaylibImage> _images = new(StringComparer.Ordinal);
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
            Parallel.ForEach(fresh, path =>
            {
                var full = Path.Combine(_contentRoot, path);
                if (!File.Exists(full)) return;
                var image = RL.LoadImage(full);
                if (image.Width <= 0 || !_images.TryAdd(path, image)) RL.UnloadImage(image);
            });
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
        return _images.TryRemove(path, out image);
    }

    /// <summary>The images decoded so far and not taken yet; the caller unloads them.</summary>
    public List<KeyValuePair<string, RaylibImage>> TakeDecoded()
    {
        var taken = new List<KeyValuePair<string, RaylibImage>>(_images.Count);
        foreach (var path in _images.Keys)
        {
            if (_images.TryRemove(path, out var image)) taken.Add(new KeyValuePair<string, RaylibImage>(path, image));
        }

        return taken;
    }

    public void Dispose()
    {
        ((IAsyncResult)_decoding).AsyncWaitHandle.WaitOne();
        foreach (var image in _images.Values) RL.UnloadImage(image);
        _images.Clear();
    }
}
