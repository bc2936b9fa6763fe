/*
 * Paints small particles, a glow and a large ray burst, each saved as its own picture. Small owns
 * the sprite's lifetime and runs a drawing callback on it, while the burst is set up directly in
 * Generate. Nearly everything is white or pale grey; the gold star carries its own colour.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Items;

/// <summary>Rays, sequins, star particles and a soft glow; white or near white so the game can tint them.</summary>
public static class EffectSprites
{
    public static void Generate(SpriteWriter writer)
    {
        using (var rays = new Sprite(512, 512))
        {
            Rays(rays.Canvas, 256, 256, 256);
            rays.Save(writer, "effects/rays.png");
        }
        Small(writer, "effects/sequin_circle.png", 32, c => Sequin(c, Circle(16, 16, 12)));
        Small(writer, "effects/sequin_diamond.png", 32, c => Sequin(c, Regular(16, 16, 14, 4, -90)));
        Small(writer, "effects/sequin_star.png", 32, c => Sequin(c, SoftStar(16, 16, 14, 5, 0.5f)));
        Small(writer, "effects/sequin_square.png", 32, c => Sequin(c, RoundRect(new SKRect(5, 8, 27, 24), 4)));
        Small(writer, "effects/star.png", 64, c =>
        {
            // The glow goes first so that it shows around the star and not over it.
            Ink.Glow(c, P(32, 32), 30, SKColors.White, 0.6f);
            using var star = SoftStar(32, 32, 28, 4, 0.22f);
            Ink.Flat(c, star, SKColors.White);
        });
        Small(writer, "effects/star_gold.png", 64, c =>
        {
            Ink.Glow(c, P(32, 32), 30, new SKColor(0xFF, 0xD8, 0x50), 0.7f);
            using var star = SoftStar(32, 32, 26, 5, 0.48f);
            Ink.Shape(c, star, new SKColor(0xFF, 0xD2, 0x3C), 3.5f);
            Ink.Gloss(c, star, 0.7f);
        });
        // The radius equals half the sprite, and the glow is fully clear there, so the picture's
        // border cuts nothing off.
        Small(writer, "effects/glow.png", 128, c => Ink.Glow(c, P(64, 64), 64, SKColors.White, 1f));
    }

    private static void Small(SpriteWriter writer, string path, int size, Action<SKCanvas> draw)
    {
        using var sprite = new Sprite(size, size);
        draw(sprite.Canvas);
        sprite.Save(writer, path);
    }

    /// <summary>
    /// Takes over the path and disposes it, which lets callers build the shape inline; a path
    /// passed here must not be used afterwards.
    /// </summary>
    private static void Sequin(SKCanvas canvas, SKPath shape)
    {
        using (shape)
        {
            Ink.Fill(canvas, shape, new SKColor(0xF2, 0xF2, 0xF6), 0.25f);
            Ink.Stroke(canvas, shape, new SKColor(0xB8, 0xB8, 0xC8), 2f);
            Ink.Gloss(canvas, shape, 0.9f);
        }
    }

    private static void Rays(SKCanvas canvas, float cx, float cy, float radius)
    {
        const int count = 14;
        // One shader serves all rays. It is clear at the centre, where the rays crowd together,
        // strongest at 18% of the radius and clear again at the rim, so the ray ends at 1.1 times
        // the radius stay invisible.
        using var fade = SKShader.CreateRadialGradient(P(cx, cy), radius,
            new[] { Palette.WithAlpha(SKColors.White, 0f), Palette.WithAlpha(SKColors.White, 0.9f), Palette.WithAlpha(SKColors.White, 0.5f), Palette.WithAlpha(SKColors.White, 0f) },
            new[] { 0f, 0.18f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        for (var i = 0; i < count; i++)
        {
            var a = i * 2f * MathF.PI / count;
            // Wide and narrow rays alternate, with half-widths of about 6.9 and 4 degrees at a
            // spacing of 25.7. The count must stay even, or two wide rays would meet where the
            // circle closes.
            var w = i % 2 == 0 ? 0.12f : 0.07f;
            using var ray = Polygon(P(cx, cy), P(cx + MathF.Cos(a - w) * radius * 1.1f, cy + MathF.Sin(a - w) * radius * 1.1f), P(cx + MathF.Cos(a + w) * radius * 1.1f, cy + MathF.Sin(a + w) * radius * 1.1f));
            Ink.FillWith(canvas, ray, fade);
        }
    }
}
