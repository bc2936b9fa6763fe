/*
 * Draws each currency emblem centred, or nearly so, on its own 128 px transparent sprite; Generate
 * lists the icons and Icon handles creating, saving and disposing.
 */
using Cratelore.ArtGen.Drawing;

namespace Cratelore.ArtGen.Items;

/// <summary>The currency icons: coins, gems, power points, pass tokens and trophies.</summary>
public static class CurrencySprites
{
    public const int Size = 128;

    public static void Generate(SpriteWriter writer)
    {
        Icon(writer, "coins", c => Emblems.Coin(c, 64, 64, 52, 6));
        Icon(writer, "gems", c => Emblems.Gem(c, 64, 66, 54, 6));
        Icon(writer, "power_points", c => Emblems.PowerPoint(c, 64, 64, 46, 6));
        Icon(writer, "pass_tokens", c => Emblems.PassToken(c, 64, 64, 54, 6));
        Icon(writer, "trophies", c => Emblems.TrophyCup(c, 64, 68, 58, 6));
    }

    /// <summary>
    /// The sprite is disposed when this returns, so draw must do its work at once and not keep the
    /// canvas. The name becomes the file name under currency.
    /// </summary>
    private static void Icon(SpriteWriter writer, string name, Action<SkiaSharp.SKCanvas> draw)
    {
        using var sprite = new Sprite(Size, Size);
        draw(sprite.Canvas);
        sprite.Save(writer, $"currency/{name}.png");
    }
}
