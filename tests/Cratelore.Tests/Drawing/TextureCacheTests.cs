/*
 * Covers how a sprite is matched to a texture when several caches know its path. One Sprite is
 * looked up through two caches and then after a replacement, and the texture ids tell which
 * texture came back.
 */
using Engine.Assets;
using Engine.Raylib;
using Raylib_cs;

namespace Cratelore.Tests.Drawing;

/// <summary>A sprite keeps the texture it was found with; these are the cases where that must not outlive the texture.</summary>
public class TextureCacheTests
{
    private static Texture2D Texture(uint id) => new() { Id = id, Width = 4, Height = 4, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    [Fact]
    public void ASpriteFindsTheTextureOfItsOwnCacheAndTheOneLastPutUnderItsPath()
    {
        var sprite = new Sprite("ui/coin.png");
        var first = new TextureCache("/nowhere");
        var second = new TextureCache("/nowhere");
        first.Register(sprite.Path, Texture(7));
        second.Register(sprite.Path, Texture(8));

        Assert.True(first.TryGet(sprite, out var fromFirst));
        Assert.True(second.TryGet(sprite, out var fromSecond));
        // Asking the first cache again after the second shows that the sprite's last find, id 8,
        // does not leak into another cache.
        Assert.True(first.TryGet(sprite, out var fromFirstAgain));
        Assert.Equal((7u, 8u, 7u), (fromFirst.Id, fromSecond.Id, fromFirstAgain.Id));

        first.Register(sprite.Path, Texture(9));
        Assert.True(first.TryGet(sprite, out var replaced));
        Assert.Equal(9u, replaced.Id);
    }
}
