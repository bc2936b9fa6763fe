/*
 * Paints the interface pieces that are stretched at run time, plus a fixed notification circle,
 * and saves them under ui/. Generate matches an output path with a slice from the table and a
 * painter, and Draw makes a sprite of the slice's size, runs the painter and saves. Most painters
 * derive their corner radius from the slice's borders, so that the rounding stays in the part that
 * isn't stretched; Bar uses its height instead. A key missing from the table makes For throw,
 * which ends the run at that piece.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Items;

/// <summary>Stretchable interface pieces: buttons, panels, the name panel, rarity frames, outlines, bars and the notification circle.</summary>
public static class UiSprites
{
    /// <summary>
    /// An entry yields two pictures, normal and pressed, and its name becomes part of both paths.
    /// The slices are looked up by pattern, so a new colour needs no new entry in the table.
    /// </summary>
    public static readonly (string Name, SKColor Color)[] ButtonColors =
    {
        ("green", new SKColor(0x52, 0xC9, 0x4E)),
        ("blue", new SKColor(0x3B, 0x8E, 0xF0)),
        ("yellow", new SKColor(0xFF, 0xC8, 0x2E)),
        ("orange", new SKColor(0xFF, 0x8A, 0x2E)),
        ("red", new SKColor(0xEE, 0x46, 0x56)),
        ("purple", new SKColor(0xA6, 0x53, 0xEA)),
        ("grey", new SKColor(0x9A, 0xA3, 0xB5)),
    };

    public static void Generate(SpriteWriter writer, SliceTable slices, IReadOnlyDictionary<string, RarityPalette> rarities)
    {
        foreach (var (name, color) in ButtonColors)
        {
            // For looks the pattern up as a literal key, star included, and does no matching. The
            // pressed picture has a key of its own and may have other borders.
            Draw(writer, $"ui/buttons/button_{name}.png", slices.For("ui/buttons/button_*.png"), (c, s) => Button(c, s, color, false));
            Draw(writer, $"ui/buttons/button_{name}_pressed.png", slices.For("ui/buttons/button_*_pressed.png"), (c, s) => Button(c, s, color, true));
        }
        Draw(writer, "ui/panel.png", slices.For("ui/panel.png"), (c, s) => Panel(c, s, new SKColor(0x24, 0x1E, 0x52, 0xE6), new SKColor(0x5B, 0x4F, 0xB0)));
        Draw(writer, "ui/panel_light.png", slices.For("ui/panel_light.png"), (c, s) => Panel(c, s, new SKColor(0xFF, 0xF6, 0xE6), new SKColor(0xE0, 0xCF, 0xB0)));
        Draw(writer, "ui/name_panel.png", slices.For("ui/name_panel.png"), NamePanel);
        // The palettes must hold the rarities that Themed asks for. It looks them up as the loop
        // advances, so a missing one throws here, after earlier frames have been handled.
        foreach (var (key, rarity) in RarityNames.Themed(rarities))
            Draw(writer, $"ui/frames/frame_{key}.png", slices.For("ui/frames/frame_*.png"), (c, s) => Frame(c, s, rarity));
        // Both outlines use one slice, so they have the same size and borders and differ only in
        // colour and stroke width.
        Draw(writer, "ui/outline_selected.png", slices.For("ui/outline_*.png"), (c, s) => Outline(c, s, new SKColor(0x7C, 0xFF, 0x6B), 10));
        Draw(writer, "ui/outline_deselected.png", slices.For("ui/outline_*.png"), (c, s) => Outline(c, s, new SKColor(0x2A, 0x24, 0x5C), 6));
        Draw(writer, "ui/bar_track.png", slices.For("ui/bar_track.png"), (c, s) => Bar(c, s, new SKColor(0x1A, 0x15, 0x3C), false));
        Draw(writer, "ui/bar_fill.png", slices.For("ui/bar_fill.png"), (c, s) => Bar(c, s, new SKColor(0xF4, 0xF4, 0xF8), true));
        using (var circle = new Sprite(64, 64))
        {
            using var disc = Circle(32, 32, 26);
            Ink.Fill(circle.Canvas, disc, new SKColor(0xF0, 0x3E, 0x4E));
            Ink.Stroke(circle.Canvas, disc, SKColors.White, 5);
            // The white stroke ends at 26 + 2.5 = 28.5 and the dark ring spans 27.75 to 30.25, so
            // they overlap without a gap and stay inside the half width of 32.
            using var ring = Circle(32, 32, 29);
            Ink.Stroke(circle.Canvas, ring, Palette.Ink, 2.5f);
            Ink.Gloss(circle.Canvas, disc, 0.55f);
            circle.Save(writer, "ui/notification_circle.png");
        }
    }

    private static void Draw(SpriteWriter writer, string path, SliceTable.Slice slice, Action<SKCanvas, SliceTable.Slice> draw)
    {
        using var sprite = new Sprite(slice.Width, slice.Height);
        draw(sprite.Canvas, slice);
        sprite.Save(writer, path);
    }

    private static void Button(SKCanvas canvas, SliceTable.Slice s, SKColor color, bool pressed)
    {
        // The lip is the strip of dark base left showing below the face. At a height of 96 the
        // base spans 3 to 93 and the face ends at 83; pressed, they become 8 to 93 and 89. The
        // bottom stays put while the face moves down, which reads as a push.
        var lip = pressed ? 4f : 10f;
        var top = pressed ? 8f : 3f;
        // With borders of 32 the radius is 24. The normal corners end at 3 + 24 = 27, inside the
        // border, and the pressed top corners at 8 + 24 = 32, exactly on it. A larger radius would
        // let the curve be stretched.
        var radius = Math.Min(s.Left, s.Top) - 8f;
        var outer = new SKRect(3, top, s.Width - 3, s.Height - 3);
        using var baseShape = RoundRect(outer, radius);
        Ink.Flat(canvas, baseShape, Palette.Darken(color, 0.38f));
        var face = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip);
        using var faceShape = RoundRect(face, radius);
        Ink.Fill(canvas, faceShape, color, 0.18f);
        using var shine = RoundRect(new SKRect(face.Left + 10, face.Top + 6, face.Right - 10, face.Top + face.Height * 0.42f), radius * 0.6f);
        Ink.Flat(canvas, shine, Palette.WithAlpha(SKColors.White, 0.28f));
        // The outline follows the base, not the face, and comes last so that it encloses both the
        // face and the lip.
        Ink.Stroke(canvas, baseShape, Palette.Ink, 4.5f);
    }

    private static void Panel(SKCanvas canvas, SliceTable.Slice s, SKColor fill, SKColor edge)
    {
        var r = new SKRect(4, 4, s.Width - 4, s.Height - 4);
        // With the inset of 4 the corner ends 6 pixels before the border. The inner line takes 6
        // more off the radius, so the smaller border has to be above 16.
        var radius = Math.Min(s.Left, s.Top) - 10f;
        using var panel = RoundRect(r, radius);
        Ink.Flat(canvas, panel, fill);
        // Negative amounts shrink the rectangle. Inflate returns a new one, so r itself stays as
        // it was.
        using var inner = RoundRect(SKRect.Inflate(r, -7, -7), radius - 6);
        Ink.Stroke(canvas, inner, Palette.WithAlpha(edge, 0.7f), 3);
        Ink.Stroke(canvas, panel, Palette.Ink, 5);
    }

    private static void NamePanel(SKCanvas canvas, SliceTable.Slice s)
    {
        var r = new SKRect(4, 4, s.Width - 4, s.Height - 4);
        var radius = Math.Min(s.Left, s.Top) - 6f;
        using var panel = RoundRect(r, radius);
        // Null positions spread the two colours evenly from top to bottom.
        using var shade = SKShader.CreateLinearGradient(P(0, r.Top), P(0, r.Bottom), new[] { SKColors.White, new SKColor(0xDC, 0xDC, 0xE4) }, null, SKShaderTileMode.Clamp);
        Ink.FillWith(canvas, panel, shade);
        using var shine = RoundRect(new SKRect(r.Left + 10, r.Top + 5, r.Right - 10, r.Top + r.Height * 0.4f), radius * 0.5f);
        Ink.Flat(canvas, shine, Palette.WithAlpha(SKColors.White, 0.6f));
        Ink.Stroke(canvas, panel, new SKColor(0x3A, 0x34, 0x50), 5);
    }

    private static void Frame(SKCanvas canvas, SliceTable.Slice s, RarityPalette rarity)
    {
        var r = new SKRect(5, 5, s.Width - 5, s.Height - 5);
        // Only the left border is read, and the corner ends at 5 + Left - 14, so the other borders
        // must be at least Left - 9 wide to contain it. With Left = 40 the outer radius is 26 and
        // the hole's 12.
        var radius = s.Left - 14f;
        using var outer = RoundRect(r, radius);
        using var hole = RoundRect(SKRect.Inflate(r, -18, -18), radius - 14);
        // Subtracting the hole leaves a band 18 pixels wide, so the middle of the picture stays
        // transparent and whatever the frame surrounds shows through.
        using var ring = outer.Op(hole, SKPathOp.Difference)!;
        if (rarity.IsSpectral)
        {
            using var shader = Ink.Spectrum(r, rarity.Spectrum, 45f);
            Ink.FillWith(canvas, ring, shader);
        }
        else
        {
            using var shader = SKShader.CreateLinearGradient(P(0, r.Top), P(0, r.Bottom), new[] { rarity.Light, rarity.Main, rarity.Dark }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            Ink.FillWith(canvas, ring, shader);
        }
        Ink.Stroke(canvas, outer, Palette.Ink, 5);
        Ink.Stroke(canvas, hole, Palette.Ink, 4);
        // The gleam is inset by 6, which keeps it within the 18 pixel band.
        using var gleam = RoundRect(SKRect.Inflate(r, -6, -6), radius - 5);
        Ink.Stroke(canvas, gleam, Palette.WithAlpha(SKColors.White, 0.45f), 2.5f);
    }

    private static void Outline(SKCanvas canvas, SliceTable.Slice s, SKColor color, float width)
    {
        var r = new SKRect(6, 6, s.Width - 6, s.Height - 6);
        using var ring = RoundRect(r, s.Left - 12f);
        // The dark stroke is 5 wider and painted first, so it shows as a thin edge beside the
        // coloured one.
        Ink.Stroke(canvas, ring, Palette.Ink, width + 5);
        Ink.Stroke(canvas, ring, color, width);
    }

    private static void Bar(SKCanvas canvas, SliceTable.Slice s, SKColor color, bool glossy)
    {
        var r = new SKRect(2, 3, s.Width - 2, s.Height - 3);
        // Half the height makes the ends full half circles. The borders aren't read here, so the
        // table must cover them: a height of 32 gives a radius of 13, and the round end reaches 2
        // + 13 = 15 pixels in.
        var radius = r.Height / 2f;
        using var bar = RoundRect(r, radius);
        if (glossy)
        {
            Ink.Fill(canvas, bar, color, 0.2f);
            using var shine = RoundRect(new SKRect(r.Left + 6, r.Top + 4, r.Right - 6, r.Top + r.Height * 0.42f), radius * 0.4f);
            Ink.Flat(canvas, shine, Palette.WithAlpha(SKColors.White, 0.7f));
        }
        else
            Ink.Flat(canvas, bar, Palette.WithAlpha(color, 0.85f));
        Ink.Stroke(canvas, bar, Palette.Ink, 3.5f);
    }
}
