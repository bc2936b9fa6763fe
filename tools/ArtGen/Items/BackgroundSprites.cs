/*
 * Paints the backgrounds and saves each through the writer. Generate makes one sprite per picture,
 * lets Pattern, Menu or Unlock draw on its canvas, then saves and disposes it. Pattern is the
 * shared motif layer: it fills one tile and is repeated with a translated canvas over the larger
 * pictures. Later layers cover earlier ones, so the order of drawing within Menu and Unlock
 * matters.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Items;

/// <summary>The tileable pattern, the menu background, the rarity backgrounds of the unlock window and a tintable radial.</summary>
public static class BackgroundSprites
{
    public const int Tile = 256;
    private static readonly SKColor Night = new(0x2B, 0x25, 0x62);
    private static readonly SKColor Dusk = new(0x4B, 0x35, 0x9A);

    public static void Generate(SpriteWriter writer, IReadOnlyDictionary<string, RarityPalette> rarities)
    {
        using (var tile = new Sprite(Tile, Tile))
        {
            tile.Canvas.Clear(Night);
            Pattern(tile.Canvas, Palette.Lighten(Night, 0.1f));
            tile.Save(writer, "backgrounds/tile_pattern.png");
        }
        // The canvas is not filled here, so only the faint white motifs are opaque to any degree
        // and the picture can lie over another colour.
        using (var overlay = new Sprite(Tile, Tile))
        {
            Pattern(overlay.Canvas, Palette.WithAlpha(SKColors.White, 0.16f));
            overlay.Save(writer, "backgrounds/tile_pattern_overlay.png");
        }
        using (var menu = new Sprite(540, 960))
        {
            Menu(menu.Canvas, 540, 960);
            menu.Save(writer, "backgrounds/menu.png");
        }
        // One picture is written per themed entry, and its file part becomes the end of the file
        // name, so two equal names would overwrite each other.
        foreach (var (file, rarity) in RarityNames.Themed(rarities))
        {
            using var bg = new Sprite(360, 640);
            Unlock(bg.Canvas, 360, 640, rarity);
            bg.Save(writer, $"backgrounds/unlock_{file}.png");
        }
        using (var radial = new Sprite(256, 256))
        {
            // Beyond the radius of 128 the corners take the grey end colour through Clamp, so the
            // whole square is opaque.
            using var shader = SKShader.CreateRadialGradient(P(128, 128), 128, new[] { SKColors.White, new SKColor(0xB8, 0xB8, 0xC8) }, null, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            radial.Canvas.DrawRect(0, 0, 256, 256, paint);
            radial.Save(writer, "backgrounds/radial_tint.png");
        }
    }

    /// <summary>Little boxes, stars and dots on a staggered grid; every motif is also drawn shifted by one tile so the edges meet.</summary>
    private static void Pattern(SKCanvas canvas, SKColor color)
    {
        const int cells = 4;
        const float step = Tile / (float)cells;
        for (var row = 0; row < cells; row++)
            for (var col = 0; col < cells; col++)
            {
                // With a step of 64, odd rows move right by 32. Row 1, column 3 lands at (240, 96)
                // and its dot at x = 272, outside the tile; the copy shifted by -256 draws that
                // dot at 16, which closes the seam.
                var x = col * step + (row % 2) * step / 2f + step / 4f;
                var y = row * step + step / 2f;
                // Even rows run box, star, gem, star, while odd rows start two places later with
                // gem, star, box, star. The tilt below comes from the same indices and stays
                // between -15 and 14 degrees, so each run gives the same pattern.
                var kind = new[] { 0, 1, 2, 1 }[(col + row * 2) % 4];
                for (var dx = -1; dx <= 1; dx++)
                    for (var dy = -1; dy <= 1; dy++)
                        Motif(canvas, x + dx * Tile, y + dy * Tile, kind, color, (row * 7 + col * 13) % 30 - 15);
            }
    }

    private static void Motif(SKCanvas canvas, float x, float y, int kind, SKColor color, float tilt)
    {
        // The rotation about the motif's centre is undone before the dot is drawn, so the dot
        // keeps its fixed offset whatever the tilt.
        canvas.Save();
        canvas.RotateDegrees(tilt, x, y);
        switch (kind)
        {
            case 0:
            {
                using var box = RoundRect(new SKRect(x - 14, y - 8, x + 14, y + 14), 4);
                Ink.Flat(canvas, box, color);
                using var lid = RoundRect(new SKRect(x - 17, y - 16, x + 17, y - 6), 3);
                Ink.Flat(canvas, lid, color);
                break;
            }
            case 1:
            {
                using var star = SoftStar(x, y, 14, 5, 0.5f);
                Ink.Flat(canvas, star, color);
                break;
            }
            default:
            {
                using var gem = Emblems.GemPath(x, y, 12);
                Ink.Flat(canvas, gem, color);
                break;
            }
        }
        canvas.Restore();
        Ink.Dot(canvas, x + 32, y + 28, 3, color);
    }

    /// <summary>
    /// Layers run from back to front: sky, pattern, rays, glow, floor and stars.
    /// </summary>
    private static void Menu(SKCanvas canvas, int w, int h)
    {
        using (var sky = SKShader.CreateLinearGradient(P(0, 0), P(0, h), new[] { new SKColor(0x55, 0x3C, 0xB0), Dusk, Night, new SKColor(0x1A, 0x16, 0x40) }, new[] { 0f, 0.35f, 0.7f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sky })
            canvas.DrawRect(0, 0, w, h, paint);
        canvas.Save();
        canvas.Scale(1f);
        for (var y = 0; y < h; y += Tile)
            for (var x = 0; x < w; x += Tile)
            {
                canvas.Save();
                canvas.Translate(x, y);
                // Pattern also draws the copies that lie outside its tile. Without this clip they
                // would land on neighbouring tiles, and the translucent white would add up there.
                canvas.ClipRect(new SKRect(0, 0, Tile, Tile));
                Pattern(canvas, Palette.WithAlpha(SKColors.White, 0.05f));
                canvas.Restore();
            }
        canvas.Restore();
        var centre = P(w / 2f, h * 0.46f);
        for (var i = 0; i < 16; i++)
        {
            // Sixteen rays stand 22.5 degrees apart, each about 10 degrees wide. Their shader is
            // fully clear at 520, short of the 620 px ends, so the far edges of the triangles
            // cannot show.
            var a = i * MathF.PI / 8f;
            using var ray = Polygon(centre, P(centre.X + MathF.Cos(a - 0.09f) * 620, centre.Y + MathF.Sin(a - 0.09f) * 620), P(centre.X + MathF.Cos(a + 0.09f) * 620, centre.Y + MathF.Sin(a + 0.09f) * 620));
            using var shader = SKShader.CreateRadialGradient(centre, 520, new[] { Palette.WithAlpha(SKColors.White, 0.12f), Palette.WithAlpha(SKColors.White, 0f) }, null, SKShaderTileMode.Clamp);
            Ink.FillWith(canvas, ray, shader);
        }
        Ink.Glow(canvas, centre, 300, new SKColor(0x9C, 0x8C, 0xFF), 0.5f);
        // The arena floor the selected Vrasker stands on.
        var floorY = h * 0.64f;
        using (var side = new SKPath())
        {
            // The slab is the lower oval, the upper oval and a rectangle joining their widest
            // points, which lie at floorY + 28 and floorY.
            side.AddOval(new SKRect(w / 2f - 214, floorY - 20, w / 2f + 214, floorY + 76));
            side.AddRect(new SKRect(w / 2f - 214, floorY, w / 2f + 214, floorY + 28));
            side.AddOval(new SKRect(w / 2f - 214, floorY - 44, w / 2f + 214, floorY + 44));
            side.FillType = SKPathFillType.Winding;
            // Merging the three overlapping parts into one outline makes Ink.Shape stroke only the
            // silhouette; otherwise the inner edges would be stroked too. If simplifying yields
            // null, a copy of the path is drawn instead.
            using var simple = side.Simplify() ?? new SKPath(side);
            Ink.Shape(canvas, simple, new SKColor(0x3A, 0x2C, 0x86));
        }
        // Drawn after the slab so that it covers the slab's upper oval. Its radius of 210 against
        // 214 leaves a narrow edge of the slab around it.
        using (var top = Oval(w / 2f, floorY, 210, 44))
        {
            using var shader = SKShader.CreateRadialGradient(P(w / 2f, floorY - 10), 220, new[] { new SKColor(0x8E, 0x7C, 0xE8), new SKColor(0x5A, 0x48, 0xB8) }, null, SKShaderTileMode.Clamp);
            Ink.FillWith(canvas, top, shader);
            Ink.Stroke(canvas, top, Palette.Ink, 6);
        }
        using (var ring = Oval(w / 2f, floorY, 160, 30))
            Ink.Stroke(canvas, ring, Palette.WithAlpha(SKColors.White, 0.35f), 4);
        // The fixed name seeds the generator, so the stars fall in the same places on each run.
        // Each star takes four numbers in turn, for x, y, size and opacity; adding or moving a
        // draw shifts all that follow.
        var rng = SeededRandom.For("menu-stars");
        for (var i = 0; i < 40; i++)
        {
            var x = rng.Range(0, w);
            var y = rng.Range(0, h * 0.55f);
            using var star = SoftStar(x, y, rng.Range(2, 6), 4, 0.35f);
            Ink.Flat(canvas, star, Palette.WithAlpha(SKColors.White, rng.Range(0.3f, 0.8f)));
        }
    }

    private static void Unlock(SKCanvas canvas, int w, int h, RarityPalette rarity)
    {
        var centre = P(w / 2f, h * 0.42f);
        // Either branch creates the shader, so it is declared without using and released by the
        // using block after the branches.
        SKShader shader;
        if (rarity.IsSpectral)
            shader = SKShader.CreateSweepGradient(centre, rarity.Spectrum.Append(rarity.Spectrum[0]).Select(c => Palette.Mix(c, rarity.Dark, 0.2f)).ToArray());
        else
            shader = SKShader.CreateRadialGradient(centre, h * 0.7f, new[] { rarity.Light, rarity.Main, rarity.Dark, Palette.Darken(rarity.Dark, 0.45f) }, new[] { 0f, 0.25f, 0.65f, 1f }, SKShaderTileMode.Clamp);
        using (shader)
        using (var paint = new SKPaint { Shader = shader })
            canvas.DrawRect(0, 0, w, h, paint);
        if (rarity.IsSpectral)
        {
            // A sweep varies only with the angle, so this layer adds depth: a white core that
            // clears at 40% of the radius, then a darkening towards the edges.
            using var fade = SKShader.CreateRadialGradient(centre, h * 0.7f, new[] { Palette.WithAlpha(SKColors.White, 0.75f), Palette.WithAlpha(SKColors.White, 0f), Palette.WithAlpha(Palette.Ink, 0.55f) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = fade };
            canvas.DrawRect(0, 0, w, h, paint);
        }
        for (var ring = 1; ring <= 6; ring++)
        {
            using var circle = Circle(centre.X, centre.Y, ring * 70f);
            Ink.Stroke(canvas, circle, Palette.WithAlpha(SKColors.White, 0.07f), 10);
        }
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, w, h));
        for (var y = 0; y < h; y += Tile)
            for (var x = 0; x < w; x += Tile)
            {
                canvas.Save();
                canvas.Translate(x, y);
                Pattern(canvas, Palette.WithAlpha(SKColors.White, 0.06f));
                canvas.Restore();
            }
        canvas.Restore();
    }
}
