/*
 * Renders each roster entry twice through VraskerPainter and hands the images to the writer.
 * Generate resolves the colours once per entry, then Model places the figure on an aura and
 * shadow, shrunk by FitScale where it would overrun the canvas, and Portrait zooms in on the head
 * inside a rounded tile. Both rely on canvas transforms round the same Paint call, so the painters
 * never need to know the output size. Portrait also changes the shared Ink.Line while it paints
 * and has to put it back.
 */
using Cratelore.ArtGen.Drawing;
using Cratelore.ArtGen.Roster;
using SkiaSharp;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>Makes the two pictures of every Vrasker: the full model and the square portrait.</summary>
public static class VraskerSprites
{
    /// <summary>
    /// Must agree with the canvas size in VraskerRig: the code below uses 256 as the middle and
    /// VraskerRig.Ground as the floor.
    /// </summary>
    public const int ModelWidth = 512;
    public const int ModelHeight = 640;
    public const int PortraitSize = 256;

    public static void Generate(RosterFile roster, IReadOnlyDictionary<string, RarityPalette> rarities, SpriteWriter writer)
    {
        foreach (var entry in roster.Vraskers)
        {
            // A rarity name missing from the dictionary throws here, before either picture of the
            // entry is drawn.
            var colors = VraskerColors.From(entry, rarities[entry.Rarity]);
            using (var model = new Sprite(ModelWidth, ModelHeight))
            {
                Model(model.Canvas, entry, colors);
                model.Save(writer, $"vraskers/models/{entry.Id}.png");
            }
            using (var portrait = new Sprite(PortraitSize, PortraitSize))
            {
                Portrait(portrait.Canvas, entry, colors);
                portrait.Save(writer, $"vraskers/portraits/{entry.Id}.png");
            }
        }
    }

    private static void Model(SKCanvas canvas, VraskerEntry entry, VraskerColors c)
    {
        var rig = VraskerRig.For(entry.Look);
        // Halfway between the head's centre and the ground, so the aura follows the body shape: a
        // "pear" head at 252 gives (252 + 604) / 2 = 428.
        var glowCenter = new SKPoint(256, (rig.Head.Y + VraskerRig.Ground) / 2f);
        Aura(canvas, glowCenter, 250, c.Rarity);
        // Drawn before the scaling starts, so the shadow keeps its size even when the figure is
        // shrunk.
        using (var shadow = Shapes.Oval(256, VraskerRig.Ground + 2, 150, 22))
            Ink.Flat(canvas, shadow, Palette.WithAlpha(Palette.Ink, 0.35f));
        var scale = FitScale(entry, c);
        canvas.Save();
        // Scaling about the middle of the ground line leaves that point fixed, so the feet stay on
        // the shadow.
        canvas.Scale(scale, scale, 256f, VraskerRig.Ground);
        VraskerPainter.Paint(canvas, entry, c);
        canvas.Restore();
    }

    /// <summary>
    /// The largest scale, at most 1, at which the whole character fits the canvas with its feet kept on the ground line
    /// and its body kept in the middle; found by drawing it once on a larger canvas and reading the covered pixels.
    /// </summary>
    private static float FitScale(VraskerEntry entry, VraskerColors c)
    {
        // The probe has 256 spare pixels on each side, so model point (x, y) lands on pixel (x +
        // 256, y + 256). Parts reaching further out than that are not measured.
        const int pad = 256;
        const float margin = 10f;
        using var probe = new Sprite(ModelWidth + pad * 2, ModelHeight + pad * 2);
        probe.Canvas.Translate(pad, pad);
        VraskerPainter.Paint(probe.Canvas, entry, c);
        probe.Canvas.Flush();
        int left = int.MaxValue, right = int.MinValue, top = int.MaxValue;
        for (var y = 0; y < probe.Height; y++)
            for (var x = 0; x < probe.Width; x++)
            {
                // Nearly transparent pixels, below 16 of 255, are not counted, so the faint rim of
                // a glow does not shrink the figure.
                if (probe.Bitmap.GetPixel(x, y).Alpha < 16) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
            }
        // Nothing was covered, so left and right still hold their starting extremes and no size
        // can be worked out from them.
        if (left > right) return 1f;
        // The wider side counts, because scaling is symmetrical about x = 256. With left = 200 and
        // right = 700 the model edges are -56 and 444, the reaches 312 and 188, and the width
        // allows 246 / 312 = 0.79.
        var halfWidth = Math.Max(256f - (left - pad), right - pad - 256f);
        // Only the reach above the ground matters, as the ground line does not move. A top pixel
        // of 236 is y = -20, so the height is 624 and allows 594 / 624 = 0.95.
        var height = VraskerRig.Ground - (top - pad);
        return Math.Min(1f, Math.Min((256f - margin) / halfWidth, (VraskerRig.Ground - margin) / height));
    }

    private static void Aura(SKCanvas canvas, SKPoint center, float radius, RarityPalette rarity)
    {
        if (rarity.IsSpectral)
        {
            // The first colour is repeated at the end so that the sweep closes without a visible
            // seam. Spectrum must hold at least one colour.
            using var sweep = SKShader.CreateSweepGradient(center, rarity.Spectrum.Append(rarity.Spectrum[0]).Select(s => Palette.WithAlpha(s, 0.55f)).ToArray());
            using var fade = SKShader.CreateRadialGradient(center, radius, new[] { SKColors.White, Palette.WithAlpha(SKColors.White, 0.5f), SKColors.Transparent }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            // DstIn keeps the sweep's colours and multiplies them by the alpha of the fade, so the
            // rainbow thins out to nothing at the radius.
            using var combined = SKShader.CreateBlend(SKBlendMode.DstIn, sweep, fade);
            using var paint = new SKPaint { IsAntialias = true, Shader = combined };
            canvas.DrawCircle(center, radius, paint);
            return;
        }
        Ink.Glow(canvas, center, radius, rarity.Main, 0.55f);
    }

    private static void Portrait(SKCanvas canvas, VraskerEntry entry, VraskerColors c)
    {
        var size = (float)PortraitSize;
        // The inset of 4 is half of the 8-wide outline in FrameStroke, which therefore just
        // reaches the image edge without being cut.
        var rect = new SKRect(4, 4, size - 4, size - 4);
        using var tile = Shapes.RoundRect(rect, 34);
        PortraitBackground(canvas, tile, rect, c.Rarity);
        var rig = VraskerRig.For(entry.Look);
        // Brings each head to a radius of 74 pixels whatever the body: about 0.71 for "pear" (104)
        // and 0.88 for "golem" (84).
        var scale = 74f / rig.HeadRadius;
        canvas.Save();
        // The clip is set while the canvas is still in tile pixels; after the transforms below,
        // the same path would land elsewhere.
        canvas.ClipPath(tile, SKClipOperation.Intersect, true);
        // These calls apply to a point in reverse: the head's centre moves to the origin, is
        // scaled there, and ends at (128, 146).
        canvas.Translate(size / 2f, 146f);
        canvas.Scale(scale);
        canvas.Translate(-rig.Head.X, -rig.Head.Y);
        var line = Ink.Line;
        // Dividing by the scale cancels the zoom, so outlines drawn at this width come out at 0.7
        // of the normal line on every portrait, whatever the body. The old value goes back
        // afterwards, or the next model would inherit this one.
        Ink.Line = line / scale * 0.7f;
        VraskerPainter.Paint(canvas, entry, c);
        Ink.Line = line;
        canvas.Restore();
        FrameStroke(canvas, tile, c.Rarity);
    }

    public static void PortraitBackground(SKCanvas canvas, SKPath tile, SKRect rect, RarityPalette rarity)
    {
        if (rarity.IsSpectral)
        {
            using var spectrum = Ink.Spectrum(rect, rarity.Spectrum.Select(s => Palette.Mix(s, SKColors.White, 0.2f)).ToList(), 45f);
            Ink.FillWith(canvas, tile, spectrum);
        }
        else
        {
            using var radial = SKShader.CreateRadialGradient(new SKPoint(rect.MidX, rect.Top + rect.Height * 0.38f), rect.Width * 0.8f,
                new[] { rarity.Light, rarity.Main, rarity.Dark }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            Ink.FillWith(canvas, tile, radial);
        }
        canvas.Save();
        canvas.ClipPath(tile, SKClipOperation.Intersect, true);
        using var stripe = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(SKColors.White, 0.09f), StrokeWidth = rect.Width * 0.06f, Style = SKPaintStyle.Stroke };
        // Each stripe leans right by the tile's height as it rises, so the run begins a full width
        // to the left to fill the upper left corner as well. The clip cuts off what falls outside.
        for (var x = -rect.Width; x < rect.Width * 2; x += rect.Width * 0.16f)
            canvas.DrawLine(rect.Left + x, rect.Bottom, rect.Left + x + rect.Height, rect.Top, stripe);
        canvas.Restore();
    }

    public static void FrameStroke(SKCanvas canvas, SKPath tile, RarityPalette rarity)
    {
        Ink.Stroke(canvas, tile, Palette.Outline(rarity.Dark), 8);
        using var inner = new SKPath(tile);
        var b = tile.Bounds;
        // Shrinks the path about its own centre so that its bounds lose 10 in all, 5 on each side:
        // a 248 tile is scaled by 238 / 248.
        var m = SKMatrix.CreateScale((b.Width - 10) / b.Width, (b.Height - 10) / b.Height, b.MidX, b.MidY);
        inner.Transform(m);
        Ink.Stroke(canvas, inner, Palette.WithAlpha(rarity.Light, 0.8f), 3);
    }
}
