/*
 * Paints body parts as skin and builds the capsule outlines that other painters fill. Skin takes
 * the plain route unless the Vrasker is iridescent and its rarity has spectrum colours.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>Fills shapes in a Vrasker's skin colour; iridescent Vraskers get a shimmer of their rarity's spectrum.</summary>
public static class SkinInk
{
    public static void Skin(SKCanvas canvas, SKPath path, VraskerColors c, float? line = null)
    {
        if (!c.Iridescent || c.Rarity.Spectrum.Count == 0)
        {
            Ink.Shape(canvas, path, c.Body, line);
            return;
        }
        var stops = c.Rarity.Spectrum.Select(s => Palette.Mix(c.Body, s, 0.42f)).ToList();
        // The gradient spans the full rig area and not the path's bounds, so ears and head painted
        // in separate calls share one continuous sweep.
        using (var shader = Ink.Spectrum(new SKRect(0, 0, VraskerRig.Width, VraskerRig.Height), stops, 60f))
            Ink.FillWith(canvas, path, shader);
        var b = path.Bounds;
        // The shading follows this path's own height: light at the top, dark at the bottom.
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                   new[] { Palette.WithAlpha(SKColors.White, 0.25f), SKColors.Transparent, Palette.WithAlpha(SKColors.Black, 0.22f) },
                   new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
            Ink.FillWith(canvas, path, shade);
        // Must come last, or the fills would cover the inner half of the line.
        Ink.Stroke(canvas, path, Palette.Outline(c.Body), line ?? Ink.Line);
    }

    /// <summary>
    /// The caller owns the returned path and has to dispose it.
    /// </summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float width)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        var angle = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        var p = new SKPath();
        p.AddRoundRect(new SKRect(0, -width / 2, len, width / 2), width / 2, width / 2);
        // The capsule is built along the x axis from the origin, so it has to be turned first and
        // moved to a afterwards.
        var m = SKMatrix.CreateRotationDegrees(angle);
        m = m.PostConcat(SKMatrix.CreateTranslation(a.X, a.Y));
        p.Transform(m);
        return p;
    }
}
