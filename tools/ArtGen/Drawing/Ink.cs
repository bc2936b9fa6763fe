/*
 * Draws paths onto a canvas in the shared sprite style, taking its colour arithmetic from Palette.
 * Shape is the usual entry and combines Fill and Stroke; the other methods add single layers, so
 * the caller's order of calls decides what covers what. Paints and shaders created for a draw are
 * disposed at once, while the paths and any shader passed in stay with the caller.
 */
using SkiaSharp;

namespace Cratelore.ArtGen.Drawing;

/// <summary>
/// The one look of all sprites: a shape is filled with a soft top-lit gradient of its colour,
/// edged with a thick outline of its colour mixed into the common ink, and may carry a glossy highlight.
/// </summary>
public static class Ink
{
    /// <summary>
    /// Outline width used when Shape gets no line argument; it is static and settable, so a change
    /// affects every later call that relies on the default.
    /// </summary>
    public static float Line { get; set; } = 6f;

    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float? line = null, float shade = 0.22f)
    {
        // The fill comes first because a stroke is centred on the path: with a width of 6, 3 px
        // lie inside the edge and must cover the fill.
        Fill(canvas, path, color, shade);
        Stroke(canvas, path, Palette.Outline(color), line ?? Line);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color, float shade = 0.22f)
    {
        // The gradient spans the path's own bounds, so shading scales with the shape. At shade
        // 0.22 the top is mixed 17.6% towards white, the plain colour sits at 45% of the height
        // and the bottom is 22% towards black.
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            new[] { Palette.Lighten(color, shade * 0.8f), color, Palette.Darken(color, shade) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    public static void FillWith(SKCanvas canvas, SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    public static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft white sheen in the upper left of a box, clipped to the shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath clip, float strength = 0.45f)
    {
        var b = clip.Bounds;
        // Without the matching Restore the clip would stay on the canvas and cut off everything
        // drawn later.
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var r = SKRect.Create(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.06f, b.Width * 0.5f, b.Height * 0.32f);
        // For a 100 by 100 shape the oval is 50 by 32 and the radius 30, so the sheen has nearly
        // faded where the oval ends and shows no hard edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), Math.Max(r.Width, r.Height) * 0.6f,
            new[] { Palette.WithAlpha(SKColors.White, strength), Palette.WithAlpha(SKColors.White, 0f) }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawOval(r, paint);
        canvas.Restore();
    }

    /// <summary>A blurred coloured halo, for glows behind characters and effects.</summary>
    public static void Glow(SKCanvas canvas, SKPoint center, float radius, SKColor color, float alpha = 0.8f)
    {
        using var shader = SKShader.CreateRadialGradient(center, radius,
            new[] { Palette.WithAlpha(color, alpha), Palette.WithAlpha(color, alpha * 0.45f), Palette.WithAlpha(color, 0f) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(center, radius, paint);
    }

    public static void Dot(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(x, y, r, paint);
    }

    /// <summary>
    /// The shader is returned undisposed, so the caller has to dispose it.
    /// </summary>
    public static SKShader Spectrum(SKRect bounds, IReadOnlyList<SKColor> colors, float angleDegrees = 35f)
    {
        var rad = angleDegrees * MathF.PI / 180f;
        // Half the longer side sets the reach each way from the centre: a 100 by 40 box at 35
        // degrees gives an offset of about (41, 28.7). Clamp extends the end colours past that.
        var half = MathF.Max(bounds.Width, bounds.Height) * 0.5f;
        var c = new SKPoint(bounds.MidX, bounds.MidY);
        var d = new SKPoint(MathF.Cos(rad) * half, MathF.Sin(rad) * half);
        return SKShader.CreateLinearGradient(c - d, c + d, colors.ToArray(), null, SKShaderTileMode.Clamp);
    }
}
