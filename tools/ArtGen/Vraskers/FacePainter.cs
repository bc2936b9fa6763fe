/*
 * Paints the face on a canvas from the rig's head centre and HeadRadius, with strings in the
 * LookSpec choosing the variant. Eyes and Mouth are independent entry points that share no mutable
 * state; Mouth hands the small triangular nose to Nose for the smile and grin families. Offsets
 * are fractions of HeadRadius, so features scale with the head, while most outline widths are
 * fixed numbers. Y grows downwards, and later calls paint over earlier ones, so statement order is
 * the layering. The paths built here are released by their using declarations.
 */
using Cratelore.ArtGen.Drawing;
using Cratelore.ArtGen.Roster;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>Draws eyes and mouths.</summary>
public static class FacePainter
{
    /// <summary>
    /// Warm off-white shared by eyeballs, teeth, fangs and tusks; the sparkles in the eyes use pure
    /// SKColors.White, so they still show against it.
    /// </summary>
    private static readonly SKColor White = new(0xFF, 0xFD, 0xF8);

    /// <summary>
    /// Visor, single, glow and bug draw a complete design and return. Any other value, including
    /// one with no code of its own, falls through to the paired eyeballs below, where slit, sleepy
    /// and angry add their changes.
    /// </summary>
    public static void Eyes(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        var h = rig.Head;
        var r = rig.HeadRadius;
        var ey = h.Y + r * 0.02f;
        var ex = r * 0.4f;
        switch (look.Eyes)
        {
            case "visor":
            {
                // The band is 0.4r high and its corner radius is 0.2r, half of that, which turns
                // the rectangle into a pill.
                var band = new SKRect(h.X - r * 0.78f, ey - r * 0.2f, h.X + r * 0.78f, ey + r * 0.2f);
                using var visor = RoundRect(band, r * 0.2f);
                Ink.Shape(canvas, visor, new SKColor(0x1A, 0x22, 0x3C), 5);
                Ink.Glow(canvas, P(h.X, ey), r * 0.6f, c.Eye, 0.35f);
                // Here and below, sx is -1 for the left side of the canvas and 1 for the right;
                // multiplying horizontal offsets by it mirrors one set of numbers.
                foreach (var sx in new[] { -1f, 1f })
                {
                    using var light = RoundRect(new SKRect(h.X + sx * r * 0.38f - r * 0.16f, ey - r * 0.08f, h.X + sx * r * 0.38f + r * 0.16f, ey + r * 0.08f), r * 0.08f);
                    Ink.Flat(canvas, light, c.Eye);
                }
                Ink.Gloss(canvas, visor, 0.5f);
                return;
            }
            case "single":
            {
                // The glow goes down first so the socket covers its middle and only the halo
                // around the rim stays visible. The eye is then built from the outside in:
                // half-widths 0.36r, 0.24r and 0.09r.
                Ink.Glow(canvas, P(h.X, ey), r * 0.75f, c.Eye, 0.6f);
                using var socket = Oval(h.X, ey, r * 0.36f, r * 0.3f);
                Ink.Shape(canvas, socket, new SKColor(0x2A, 0x12, 0x18), 5);
                using var eye = Oval(h.X, ey, r * 0.24f, r * 0.2f);
                Ink.Flat(canvas, eye, c.Eye);
                Ink.Dot(canvas, h.X, ey, r * 0.09f, Palette.Lighten(c.Eye, 0.7f));
                return;
            }
            case "glow":
                foreach (var sx in new[] { -1f, 1f })
                {
                    var cx = h.X + sx * ex;
                    Ink.Glow(canvas, P(cx, ey), r * 0.42f, c.Eye, 0.55f);
                    // The points run inner corner, top, outer corner, bottom. Subtracting sx moves
                    // towards the nose and adding it moves away, so both eyes slant symmetrically.
                    using var eye = Blob(P(cx - sx * r * 0.22f, ey + r * 0.02f), P(cx, ey - r * 0.2f), P(cx + sx * r * 0.2f, ey - r * 0.06f), P(cx + sx * r * 0.08f, ey + r * 0.16f));
                    Ink.Flat(canvas, eye, c.Eye);
                    Ink.Dot(canvas, cx + sx * r * 0.02f, ey - r * 0.05f, r * 0.06f, SKColors.White);
                }
                return;
            case "bug":
                foreach (var sx in new[] { -1f, 1f })
                {
                    // These eyes sit wider than ex: with a centre at 0.52r and a half-width of
                    // 0.34r, each spans 0.18r to 0.86r from the middle of the face, leaving a gap
                    // between them.
                    var cx = h.X + sx * r * 0.52f;
                    using var eye = Oval(cx, ey - r * 0.05f, r * 0.34f, r * 0.4f);
                    Ink.Shape(canvas, eye, c.Eye, 5);
                    // Three darker dots in a row, at -0.12r, 0 and +0.12r from the eye's centre.
                    for (var i = 0; i < 3; i++)
                        Ink.Dot(canvas, cx - r * 0.12f + i * r * 0.12f, ey + r * 0.08f, r * 0.045f, Palette.Darken(c.Eye, 0.25f));
                    Ink.Gloss(canvas, eye, 0.8f);
                }
                return;
        }

        // Reached by every style that did not return above. Each pass finishes one eye completely:
        // white, clipped contents, then unclipped line work.
        foreach (var sx in new[] { -1f, 1f })
        {
            var cx = h.X + sx * ex;
            var rx = r * 0.2f;
            var ry = r * 0.25f;
            using var white = Oval(cx, ey, rx, ry);
            Ink.Shape(canvas, white, White, 4.5f, 0.06f);
            var irisR = rx * 0.82f;
            // The iris sits slightly outwards and down. With irisR at 0.164r, its outer edge is
            // 0.18r from cx, still inside the 0.2r half-width of the white.
            var ix = cx + sx * rx * 0.08f;
            var iy = ey + ry * 0.12f;
            canvas.Save();
            // Everything until Restore is confined to the eyeball. The lids below are deliberately
            // larger than the eye and would paint over the surrounding face without this clip.
            canvas.ClipPath(white, SKClipOperation.Intersect, true);
            using (var iris = Circle(ix, iy, irisR))
            {
                if (look.Eyes == "slit")
                {
                    // A slit eye has no separate iris disc: the whole white is recoloured and a
                    // narrow pupil, 0.22 of irisR in half-width, is laid on top.
                    Ink.Flat(canvas, white, c.Eye);
                    using var slit = Oval(ix, iy, irisR * 0.22f, ry * 0.85f);
                    Ink.Flat(canvas, slit, new SKColor(0x10, 0x0C, 0x14));
                }
                else
                {
                    Ink.Fill(canvas, iris, c.Eye, 0.3f);
                    Ink.Dot(canvas, ix, iy, irisR * 0.55f, new SKColor(0x10, 0x0C, 0x14));
                }
            }
            // A large sparkle at the upper left and a small one at the lower right. The offsets
            // ignore sx, so both eyes appear lit from the same side.
            Ink.Dot(canvas, ix - irisR * 0.35f, iy - irisR * 0.4f, irisR * 0.32f, SKColors.White);
            Ink.Dot(canvas, ix + irisR * 0.35f, iy + irisR * 0.35f, irisR * 0.14f, SKColors.White);
            if (look.Eyes == "sleepy")
            {
                using var lid = new SKPath();
                // The lid covers the eye from above its top down to just over its middle. The 4
                // unit margin keeps the other three edges outside the oval, leaving the lower one
                // as the only edge seen.
                lid.AddRect(new SKRect(cx - rx - 4, ey - ry - 4, cx + rx + 4, ey - ry * 0.05f));
                Ink.Flat(canvas, lid, Palette.Darken(c.Body, 0.08f));
            }
            if (look.Eyes is "angry" or "slit")
            {
                // This triangle is deep on the side near the nose and runs out to nothing at the
                // outer top corner, which gives the frown its slope.
                using var lid = Polygon(P(cx - sx * rx * 1.3f, ey - ry * 0.15f), P(cx - sx * rx * 1.3f, ey - ry * 1.3f), P(cx + sx * rx * 1.4f, ey - ry * 1.3f));
                Ink.Flat(canvas, lid, Palette.Darken(c.Body, 0.08f));
            }
            // The clip must end before the line work, because the brow and the eye's outline
            // extend past the oval and would be cut off.
            canvas.Restore();
            var ink = Palette.Outline(c.Body);
            if (look.Eyes == "sleepy")
            {
                using var line = new SKPath();
                // Uses the same height as the lid's lower edge, ey - ry * 0.05, so the line traces
                // it; change both together.
                line.MoveTo(cx - rx, ey - ry * 0.05f);
                line.LineTo(cx + rx, ey - ry * 0.05f);
                Ink.Stroke(canvas, line, ink, 5);
            }
            if (look.Eyes is "angry" or "slit")
            {
                using var brow = new SKPath();
                // The brow rises from near the nose to the outer side, following the lid's slope.
                // It replaces the full outline that the other styles get.
                brow.MoveTo(cx - sx * rx * 1.15f, ey - ry * 0.3f);
                brow.LineTo(cx + sx * rx * 1.25f, ey - ry * 1.12f);
                Ink.Stroke(canvas, brow, ink, 7);
            }
            else
            {
                // Drawn again after the contents so that lid paint does not eat into the rim of
                // the eye.
                Ink.Stroke(canvas, white, Palette.Outline(c.Body), 4.5f);
            }
        }
    }

    /// <summary>
    /// There is no default case: a value such as "none" leaves the face without a mouth or nose.
    /// </summary>
    public static void Mouth(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        var h = rig.Head;
        var r = rig.HeadRadius;
        var my = h.Y + r * 0.48f;
        var ink = Palette.Outline(c.Body);
        switch (look.Mouth)
        {
            case "smile":
            case "fang":
            {
                Nose(canvas, h.X, my - r * 0.16f, r, c);
                using var smile = new SKPath();
                smile.MoveTo(h.X - r * 0.2f, my);
                // Two shallow curves meet just under my at the centre, making a soft W. Each dips
                // to about 0.075r at 0.1r from the middle, which is where the fang is attached on
                // the right.
                smile.QuadTo(h.X - r * 0.1f, my + r * 0.14f, h.X, my + r * 0.02f);
                smile.QuadTo(h.X + r * 0.1f, my + r * 0.14f, h.X + r * 0.2f, my);
                Ink.Stroke(canvas, smile, ink, 5);
                if (look.Mouth == "fang")
                {
                    using var fang = Polygon(P(h.X + r * 0.06f, my + r * 0.06f), P(h.X + r * 0.16f, my + r * 0.05f), P(h.X + r * 0.11f, my + r * 0.2f));
                    Ink.Shape(canvas, fang, White, 3);
                }
                break;
            }
            case "grin":
            case "teeth":
            {
                Nose(canvas, h.X, my - r * 0.16f, r, c);
                using var mouth = new SKPath();
                mouth.MoveTo(h.X - r * 0.26f, my - r * 0.02f);
                // The upper lip sags slightly, then two curves sweep round the bottom at my +
                // 0.32r and back. The path is closed because it serves both as a filled shape and
                // as the clip below.
                mouth.QuadTo(h.X, my + r * 0.04f, h.X + r * 0.26f, my - r * 0.02f);
                mouth.QuadTo(h.X + r * 0.2f, my + r * 0.32f, h.X, my + r * 0.32f);
                mouth.QuadTo(h.X - r * 0.2f, my + r * 0.32f, h.X - r * 0.26f, my - r * 0.02f);
                mouth.Close();
                Ink.Shape(canvas, mouth, new SKColor(0x6A, 0x1E, 0x2E), 5);
                canvas.Save();
                // The tongue is a disc centred on the mouth's bottom edge, so its lower half has
                // to be trimmed; the teeth likewise start above the sagging upper lip.
                canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
                if (look.Mouth == "grin")
                    Ink.Dot(canvas, h.X, my + r * 0.32f, r * 0.16f, new SKColor(0xFF, 0x7A, 0x8A));
                else
                {
                    using var teeth = RoundRect(new SKRect(h.X - r * 0.13f, my - r * 0.02f, h.X + r * 0.13f, my + r * 0.16f), 4);
                    Ink.Shape(canvas, teeth, White, 3);
                }
                canvas.Restore();
                break;
            }
            case "snout":
            {
                using var snout = Oval(h.X, my - r * 0.02f, r * 0.42f, r * 0.3f);
                Ink.Shape(canvas, snout, c.Belly, 5, 0.12f);
                // The snout carries its own larger nose, so Nose is not called here. It has to
                // follow the snout oval, which would otherwise hide it.
                using var nose = Blob(P(h.X - r * 0.16f, my - r * 0.2f), P(h.X + r * 0.16f, my - r * 0.2f), P(h.X, my - r * 0.04f));
                Ink.Shape(canvas, nose, new SKColor(0x22, 0x18, 0x2A), 4);
                using var mouth = new SKPath();
                mouth.MoveTo(h.X - r * 0.2f, my + r * 0.1f);
                mouth.QuadTo(h.X, my + r * 0.2f, h.X + r * 0.2f, my + r * 0.1f);
                Ink.Stroke(canvas, mouth, ink, 5);
                foreach (var sx in new[] { -1f, 1f })
                {
                    using var fang = Polygon(P(h.X + sx * r * 0.08f, my + r * 0.14f), P(h.X + sx * r * 0.18f, my + r * 0.12f), P(h.X + sx * r * 0.14f, my + r * 0.28f));
                    Ink.Shape(canvas, fang, White, 3);
                }
                break;
            }
            case "beak":
            {
                // A single kite-like blob stands for both nose and mouth, its lowest point 0.22r
                // below my.
                using var upper = Blob(P(h.X - r * 0.22f, my - r * 0.2f), P(h.X, my - r * 0.3f), P(h.X + r * 0.22f, my - r * 0.2f), P(h.X, my + r * 0.22f));
                Ink.Shape(canvas, upper, c.Accent, 5);
                Ink.Gloss(canvas, upper, 0.5f);
                break;
            }
            case "tusks":
            {
                using var snout = Oval(h.X, my - r * 0.04f, r * 0.34f, r * 0.22f);
                Ink.Shape(canvas, snout, Palette.Mix(c.Body, c.Belly, 0.6f), 5);
                Ink.Dot(canvas, h.X - r * 0.12f, my - r * 0.04f, r * 0.06f, ink);
                Ink.Dot(canvas, h.X + r * 0.12f, my - r * 0.04f, r * 0.06f, ink);
                foreach (var sx in new[] { -1f, 1f })
                {
                    using var tusk = new SKPath();
                    // Each tusk leaves the snout's lower side, swings out to a tip at 0.52r and
                    // 0.22r above my, then returns to a second root point nearer the middle. Close
                    // joins the two roots.
                    tusk.MoveTo(h.X + sx * r * 0.28f, my + r * 0.12f);
                    tusk.QuadTo(h.X + sx * r * 0.5f, my + r * 0.1f, h.X + sx * r * 0.52f, my - r * 0.22f);
                    tusk.QuadTo(h.X + sx * r * 0.4f, my + r * 0.02f, h.X + sx * r * 0.24f, my + r * 0.04f);
                    tusk.Close();
                    Ink.Shape(canvas, tusk, White, 4);
                }
                break;
            }
        }
    }

    /// <summary>
    /// The point x, y is an anchor inside the triangle, which reaches 0.04r above and 0.06r below
    /// it. Both callers pass my - 0.16r, or 0.32r below the head's centre.
    /// </summary>
    private static void Nose(SKCanvas canvas, float x, float y, float r, VraskerColors c)
    {
        using var nose = Blob(P(x - r * 0.09f, y - r * 0.04f), P(x + r * 0.09f, y - r * 0.04f), P(x, y + r * 0.06f));
        Ink.Shape(canvas, nose, Palette.Darken(c.Body, 0.55f), 3);
    }
}
