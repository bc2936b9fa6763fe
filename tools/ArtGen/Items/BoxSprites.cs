/*
 * Paints each box style closed and open and saves both pictures. Generate holds the styles as
 * data, and Closed and Open assemble the same parts from them: Shadow, Body, Lid and LockPlate.
 * The parts share fixed coordinates for the 320 px canvas, so changing Size or a rectangle means
 * adjusting the literal positions as well. Drawing order does the hiding, since each part covers
 * those drawn before it.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Items;

/// <summary>The four boxes (free, coins, gems, advertised), each closed and open.</summary>
public static class BoxSprites
{
    public const int Size = 320;

    /// <summary>
    /// Mark draws the emblem on the lock plate and receives the canvas, the centre x and y, and the
    /// size. Name goes into the file names and also seeds the sparkles.
    /// </summary>
    private sealed record BoxStyle(string Name, SKColor Body, SKColor Band, SKColor Glow, Action<SKCanvas, float, float, float> Mark);

    public static void Generate(SpriteWriter writer)
    {
        var styles = new[]
        {
            new BoxStyle("free", new SKColor(0x3F, 0xA9, 0xE0), new SKColor(0xD8, 0xE6, 0xF2), new SKColor(0x9F, 0xE6, 0xFF),
                (c, x, y, r) => Emblems.Bow(c, x, y, r, 5, new SKColor(0xFF, 0x6B, 0x8B))),
            new BoxStyle("coins", new SKColor(0xF0, 0x8F, 0x2E), new SKColor(0xFF, 0xD5, 0x5A), new SKColor(0xFF, 0xE0, 0x70),
                (c, x, y, r) => Emblems.Coin(c, x, y, r, 5)),
            new BoxStyle("gems", new SKColor(0x9B, 0x45, 0xE0), new SKColor(0xF1, 0xC8, 0xFF), new SKColor(0xFF, 0x9B, 0xEB),
                (c, x, y, r) => Emblems.Gem(c, x, y, r, 5)),
            new BoxStyle("ad", new SKColor(0x4C, 0xC0, 0x6A), new SKColor(0xE2, 0xF7, 0xD8), new SKColor(0xB6, 0xFF, 0xB0),
                (c, x, y, r) => Emblems.Play(c, x, y, r, 5, new SKColor(0x4C, 0xC0, 0x6A))),
        };
        foreach (var style in styles)
        {
            using (var closed = new Sprite(Size, Size))
            {
                Closed(closed.Canvas, style);
                closed.Save(writer, $"boxes/{style.Name}_closed.png");
            }
            using (var open = new Sprite(Size, Size))
            {
                Open(open.Canvas, style);
                open.Save(writer, $"boxes/{style.Name}_open.png");
            }
        }
    }

    private static readonly SKRect BodyRect = new(56, 150, 264, 286);
    /// <summary>
    /// The lid reaches down to 162 while the body starts at 150, so the closed box shows no gap
    /// between them.
    /// </summary>
    private static readonly SKRect LidRect = new(46, 98, 274, 162);

    private static void Closed(SKCanvas canvas, BoxStyle s)
    {
        Shadow(canvas);
        Body(canvas, s);
        Lid(canvas, s, LidRect);
        // Centred on y = 160, the plate spans 120 to 200 and bridges the seam between lid and
        // body.
        LockPlate(canvas, s, 160, 160);
    }

    private static void Open(SKCanvas canvas, BoxStyle s)
    {
        Shadow(canvas);
        Rays(canvas, new SKPoint(160, 150), s.Glow);
        canvas.Save();
        // Tilts the lid about a point near its lower left corner, so the right side rises. The
        // shift that follows acts within the rotated axes, so it lifts the lid along its own
        // tilted direction.
        canvas.RotateDegrees(-16, LidRect.Left + 6, LidRect.Bottom);
        canvas.Translate(-4, -30);
        Lid(canvas, s, LidRect);
        canvas.Restore();
        using var mouth = Oval(160, 154, 104, 22);
        Ink.Shape(canvas, mouth, Palette.Darken(s.Body, 0.55f));
        // The glow comes after the lid and the mouth but before the body, so light spills over the
        // opening while the front wall hides its lower part.
        Ink.Glow(canvas, new SKPoint(160, 140), 120, s.Glow, 0.9f);
        Body(canvas, s);
        // The plate sits lower than on the closed box, from 156 to 236, which keeps it on the body
        // now that the lid is away.
        LockPlate(canvas, s, 160, 196);
        // Seeding by style name gives each box its own sparkles, the same on each run.
        var rng = SeededRandom.For("box-open-" + s.Name);
        for (var i = 0; i < 9; i++)
        {
            var x = rng.Range(70, 250);
            var y = rng.Range(24, 130);
            using var sparkle = SoftStar(x, y, rng.Range(6, 14), 4, 0.3f);
            Ink.Flat(canvas, sparkle, Palette.Lighten(s.Glow, 0.6f));
        }
    }

    private static void Shadow(SKCanvas canvas)
    {
        using var shadow = Oval(160, 290, 118, 18);
        Ink.Flat(canvas, shadow, Palette.WithAlpha(Palette.Ink, 0.35f));
    }

    private static void Body(SKCanvas canvas, BoxStyle s)
    {
        using var body = RoundRect(BodyRect, 22);
        Ink.Shape(canvas, body, s.Body);
        canvas.Save();
        // The plank lines run the full width of the rectangle; the clip trims them to the body's
        // shape and is lifted again before the bands, whose outlines may overlap the edge.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var plank = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Darken(s.Body, 0.3f), 0.5f), StrokeWidth = 4, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(BodyRect.Left, 196, BodyRect.Right, 196, plank);
        canvas.DrawLine(BodyRect.Left, 242, BodyRect.Right, 242, plank);
        canvas.Restore();
        // Lid uses the same two x positions, so the bands line up when the box is closed; change
        // both together.
        foreach (var x in new[] { 92f, 228f })
        {
            using var band = RoundRect(new SKRect(x - 14, BodyRect.Top, x + 14, BodyRect.Bottom), 6);
            Ink.Shape(canvas, band, s.Band, 5);
            Ink.Dot(canvas, x, BodyRect.Top + 18, 4.5f, Palette.Outline(s.Band));
            Ink.Dot(canvas, x, BodyRect.Bottom - 18, 4.5f, Palette.Outline(s.Band));
        }
        // Comes last so that the sheen also falls across the bands.
        Ink.Gloss(canvas, body, 0.3f);
    }

    private static void Lid(SKCanvas canvas, BoxStyle s, SKRect r)
    {
        using var lid = new SKPath();
        lid.MoveTo(r.Left, r.Bottom);
        lid.LineTo(r.Left, r.Top + 26);
        // Two curves meet at the middle, 10 px above the rectangle's top, and form a domed lid
        // that reaches beyond r.
        lid.QuadTo(r.Left, r.Top - 8, r.MidX, r.Top - 10);
        lid.QuadTo(r.Right, r.Top - 8, r.Right, r.Top + 26);
        lid.LineTo(r.Right, r.Bottom);
        lid.Close();
        Ink.Shape(canvas, lid, Palette.Lighten(s.Body, 0.08f));
        foreach (var x in new[] { 92f, 228f })
        {
            using var band = RoundRect(new SKRect(x - 14, r.Top - 6, x + 14, r.Bottom), 6);
            Ink.Shape(canvas, band, s.Band, 5);
        }
        // The rim overhangs the lid by 4 px on three sides and covers the lower ends of the bands.
        using var rim = RoundRect(new SKRect(r.Left - 4, r.Bottom - 14, r.Right + 4, r.Bottom + 4), 8);
        Ink.Shape(canvas, rim, s.Band, 5);
        Ink.Gloss(canvas, lid, 0.55f);
    }

    private static void LockPlate(SKCanvas canvas, BoxStyle s, float x, float y)
    {
        using var plate = RoundRect(new SKRect(x - 40, y - 40, x + 40, y + 40), 18);
        Ink.Shape(canvas, plate, s.Band);
        s.Mark(canvas, x, y, 28);
    }

    private static void Rays(SKCanvas canvas, SKPoint c, SKColor color)
    {
        for (var i = 0; i < 10; i++)
        {
            // The angles run from -170 to about -10.7 degrees in steps of 17.7, which fans the ten
            // rays over the upper half, since negative angles point up.
            var a = (-170f + i * 17.7f) * MathF.PI / 180f;
            var w = 0.07f;
            using var ray = Polygon(c, P(c.X + MathF.Cos(a - w) * 170, c.Y + MathF.Sin(a - w) * 170), P(c.X + MathF.Cos(a + w) * 170, c.Y + MathF.Sin(a + w) * 170));
            using var shader = SKShader.CreateRadialGradient(c, 170, new[] { Palette.WithAlpha(color, 0.85f), Palette.WithAlpha(color, 0f) }, null, SKShaderTileMode.Clamp);
            Ink.FillWith(canvas, ray, shader);
        }
    }
}
