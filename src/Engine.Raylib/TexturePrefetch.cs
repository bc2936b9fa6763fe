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
    private readonly Task _decoding;

    private TexturePrefetch(string contentRoot, IReadOnlyCollection<string> paths, bool marksStart)
    {
        _decoding = Task.Run(() =>
        {
            Parallel.ForEach(paths, path =>
            {
                var full = Path.Combine(contentRoot, path);
                if (!File.Exists(full)) return;
                var image = RL.LoadImage(full);
                if (image.Width <= 0 || !_images.TryAdd(path, image)) RL.UnloadImage(image);
            });
            if (marksStart) StartTimeline.Mark("sprites decoded");
        });
    }

    /// <summary>
    /// Starts decoding the files at <paramref name="paths"/> (relative to the content folder); the first screen's
    /// decoding is a moment of the start (<paramref name="marksStart"/>), a later one is not.
    /// </summary>
    public static TexturePrefetch Start(string contentRoot, IEnumerable<string> paths, bool marksStart = true) =>
        new(contentRoot, paths.Distinct(StringComparer.Ordinal).ToList(), marksStart);

    /// <summary>Whether every file is decoded, so that <see cref="TryTake"/> does not wait.</summary>
    public bool IsDone => _decoding.IsCompleted;

    /// <summary>The decoded image of <paramref name="path"/>, once decoding is done; the caller unloads it.</summary>
    public bool TryTake(string path, out RaylibImage image)
    {
        ((IAsyncResult)_decoding).AsyncWaitHandle.WaitOne();
        return _images.TryRemove(path, out image);
    }

    public void Dispose()
    {
        ((IAsyncResult)_decoding).AsyncWaitHandle.WaitOne();
        foreach (var image in _images.Values) RL.UnloadImage(image);
        _images.Clear();
    }
}
