using Engine.Assets;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// GPU textures of sprites, loaded from the content folder by the sprite's path on first use and
/// kept. A sprite whose file cannot be loaded is reported once and drawn as a plain rectangle.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly string _contentRoot;
    private readonly Dictionary<string, Entry> _textures = new(StringComparer.Ordinal);
    public TextureCache(string contentRoot) => _contentRoot = contentRoot;

    public int Count => _textures.Count;

    /// <summary>Images decoded ahead of time; a sprite found there is not read from its file again.</summary>
    public TexturePrefetch? Prefetch { get; set; }

    /// <summary>The texture of <paramref name="sprite"/>; false when it has none.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture, bool repeat = false)
    {
        // The sprite keeps its entry, so that a frame's images find their textures without hashing their paths.
        if (sprite.BackendData is not Entry entry || entry.Cache != this || entry.Dropped)
        {
            if (!_textures.TryGetValue(sprite.Path, out entry))
            {
                entry = Load(sprite.Path, Prefetch);
                _textures[sprite.Path] = entry;
            }

            sprite.BackendData = entry;
        }

        texture = entry.Texture;
        if (!entry.Loaded) return false;
        if (entry.Repeat != repeat)
        {
            Raylib_cs.Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            entry.Repeat = repeat;
        }

        return true;
    }

    /// <summary>
    /// Loads the texture of <paramref name="sprite"/> now, from its image in <paramref name="decoded"/> when there, so
    /// that its first draw finds it; false when it was loaded before.
    /// </summary>
    public bool LoadAhead(Sprite sprite, TexturePrefetch? decoded)
    {
        if (_textures.ContainsKey(sprite.Path)) return false;
        _textures[sprite.Path] = Load(sprite.Path, decoded);
        return true;
    }

    /// <summary>Makes the textures of the images <see cref="Prefetch"/> has decoded so far, so that drawing them later uploads nothing.</summary>
    public void UploadPrefetched()
    {
        if (Prefetch == null) return;
        foreach (var decoded in Prefetch.TakeDecoded())
        {
            if (_textures.ContainsKey(decoded.Path)) Raylib_cs.Raylib.UnloadImage(decoded.Image);
            else _textures[decoded.Path] = FromImage(decoded.Path, decoded.Image);
        }
    }

    /// <summary>Puts a texture made in code under a path, as if loaded from it.</summary>
    public void Register(string path, Texture2D texture)
    {
        if (_textures.TryGetValue(path, out var replaced)) replaced.Dropped = true;
        _textures[path] = new Entry(this, texture, true);
    }

    private Entry Load(string path, TexturePrefetch? prefetch)
    {
        var full = Path.Combine(_contentRoot, path);
        if (!File.Exists(full))
        {
            Log.Warning($"Sprite \"{path}\" was not found under {_contentRoot}; it is drawn as a plain rectangle.");
            return new Entry(this, default, false);
        }

        return prefetch != null && prefetch.TryTake(path, out var image) ? FromImage(path, image) : Loaded(path, Raylib_cs.Raylib.LoadTexture(full));
    }

    /// <summary>The texture of a decoded image, which is unloaded.</summary>
    private Entry FromImage(string path, Image image)
    {
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        return Loaded(path, texture);
    }

    private Entry Loaded(string path, Texture2D texture)
    {
        if (texture.Id == 0)
        {
            Log.Warning($"Sprite \"{path}\" could not be loaded; it is drawn as a plain rectangle.");
            return new Entry(this, default, false);
        }

        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Entry(this, texture, true);
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            entry.Dropped = true;
            if (entry.Loaded) Raylib_cs.Raylib.UnloadTexture(entry.Texture);
        }

        _textures.Clear();
    }

    private sealed class Entry
    {
        public Entry(TextureCache cache, Texture2D texture, bool loaded)
        {
            Cache = cache;
            Texture = texture;
            Loaded = loaded;
        }

        public TextureCache Cache { get; }

        /// <summary>Let go of (the cache disposed, or the path given another texture): sprites keeping it look their texture up again.</summary>
        public bool Dropped { get; set; }

        public Texture2D Texture { get; }

        public bool Loaded { get; }

        public bool Repeat { get; set; }
    }
}
