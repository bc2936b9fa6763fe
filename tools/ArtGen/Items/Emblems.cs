/*
 * Paints small symbols onto a canvas that the caller supplies and keeps. Points are the centre
 * plus a fraction of r, so a drawing grows with r, but the line width comes in separately and has
 * to be chosen to suit the size. Within a method the layers go from back to front, so reordering
 * the calls changes what covers what. Gem and PowerPoint take their outlines from GemPath and
 * BoltPath, which hand back a new path that the caller must dispose. The colours are read-only,
 * and no call leaves state behind for the next.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Items;

/// <summary>The small symbols that recur on boxes, icons, packs and badges, each drawn around a centre at a size.</summary>
public static class Emblems
{
    public static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);
    public static readonly SKColor GemPink = new(0xF2, 0x4F, 0xC9);
    public static readonly SKColor Power = new(0x8C, 0x5C, 0xFF);
    public static readonly SKColor Token = new(0x37, 0xC8, 0xE8);
    public static readonly SKColor Trophy = new(0xFF, 0xB8, 0x2E);

    public static void Coin(SKCanvas canvas, float x, float y, float r, float line)
    {
        using var rim = Circle(x, y, r);
        Ink.Shape(canvas, rim, Gold, line);
        // The raised rim is whatever the smaller face leaves uncovered: for r = 24 the face radius
        // is about 17.8, so about 6.2 pixels of rim remain.
        using var face = Circle(x, y, r * 0.74f);
        Ink.Fill(canvas, face, Palette.Darken(Gold, 0.08f), 0.3f);
        Ink.Stroke(canvas, face, Palette.Darken(Gold, 0.3f), line * 0.5f);
        using var star = SoftStar(x, y + r * 0.02f, r * 0.46f, 5, 0.5f);
        Ink.Shape(canvas, star, Palette.Lighten(Gold, 0.35f), line * 0.45f);
        // The gloss comes last and follows the rim rather than the face, so it lies over the star
        // as well.
        Ink.Gloss(canvas, rim, 0.6f);
    }

    /// <summary>A coin seen from the side-ish, for piles: a squashed disc with an edge.</summary>
    public static void CoinFlat(SKCanvas canvas, float x, float y, float r, float line)
    {
        // The edge is the same ellipse as the top, lowered by 0.16r and painted first, so only a
        // crescent of it shows below. For r = 30 the ellipse has radii of 30 and 12.6 and the edge
        // sits 4.8 pixels lower.
        using var edge = Oval(x, y + r * 0.16f, r, r * 0.42f);
        Ink.Shape(canvas, edge, Palette.Darken(Gold, 0.2f), line);
        using var top = Oval(x, y, r, r * 0.42f);
        Ink.Shape(canvas, top, Gold, line);
        using var inner = Oval(x, y, r * 0.66f, r * 0.26f);
        Ink.Stroke(canvas, inner, Palette.Darken(Gold, 0.25f), line * 0.45f);
    }

    public static SKPath GemPath(float x, float y, float r)
        => Polygon(P(x - r * 0.62f, y - r * 0.62f), P(x + r * 0.62f, y - r * 0.62f), P(x + r, y - r * 0.12f), P(x, y + r), P(x - r, y - r * 0.12f));

    public static void Gem(SKCanvas canvas, float x, float y, float r, float line, SKColor? color = null)
    {
        var c = color ?? GemPink;
        using var gem = GemPath(x, y, r);
        Ink.Shape(canvas, gem, c, line);
        // The clip holds the facets inside the gem's outline. It has to be undone before the final
        // stroke, or the outer half of that line would be cut away.
        canvas.Save();
        canvas.ClipPath(gem, SKClipOperation.Intersect, true);
        // This upper facet shares the top corners of the outline and narrows to 0.36r on the
        // widest line, where the two side facets start. The middle triangle and the two small
        // upper corners aren't painted over, so they keep the base colour.
        using var table = Polygon(P(x - r * 0.62f, y - r * 0.62f), P(x + r * 0.62f, y - r * 0.62f), P(x + r * 0.36f, y - r * 0.12f), P(x - r * 0.36f, y - r * 0.12f));
        Ink.Flat(canvas, table, Palette.Lighten(c, 0.35f));
        using var left = Polygon(P(x - r, y - r * 0.12f), P(x - r * 0.36f, y - r * 0.12f), P(x, y + r));
        Ink.Flat(canvas, left, Palette.Lighten(c, 0.12f));
        using var right = Polygon(P(x + r, y - r * 0.12f), P(x + r * 0.36f, y - r * 0.12f), P(x, y + r));
        Ink.Flat(canvas, right, Palette.Darken(c, 0.18f));
        canvas.Restore();
        // The facets run right up to the edge and cover the inner half of a line drawn there, so
        // the outline is stroked again on top.
        Ink.Stroke(canvas, gem, Palette.Outline(c), line);
        using var glint = SoftStar(x - r * 0.3f, y - r * 0.38f, r * 0.22f, 4, 0.3f);
        Ink.Flat(canvas, glint, SKColors.White);
    }

    /// <summary>
    /// Six corners make the zigzag, which reaches r above and below the centre but less than 0.6r
    /// to either side. PowerPoint passes 0.66 of its own radius, so with an orb of 50 the tips stop
    /// 33 pixels from the centre.
    /// </summary>
    public static SKPath BoltPath(float x, float y, float r)
        => Polygon(P(x + r * 0.18f, y - r), P(x - r * 0.55f, y + r * 0.12f), P(x - r * 0.02f, y + r * 0.12f), P(x - r * 0.2f, y + r),
            P(x + r * 0.58f, y - r * 0.18f), P(x + r * 0.06f, y - r * 0.18f));

    public static void PowerPoint(SKCanvas canvas, float x, float y, float r, float line)
    {
        // The glow must come before the orb, since the orb hides its middle and leaves only the
        // outer quarter of r visible.
        Ink.Glow(canvas, P(x, y), r * 1.25f, Power, 0.55f);
        using var orb = Circle(x, y, r);
        // Moving the gradient's centre up and to the left makes the light seem to fall from there.
        // The far edge of the orb is about 1.46r from that point, past the gradient's 1.3r, so
        // Clamp fills the remainder with the darkest colour.
        using var shader = SKShader.CreateRadialGradient(P(x - r * 0.3f, y - r * 0.35f), r * 1.3f,
            new[] { Palette.Lighten(Power, 0.55f), Power, Palette.Darken(Power, 0.35f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        Ink.FillWith(canvas, orb, shader);
        Ink.Stroke(canvas, orb, Palette.Outline(Power), line);
        using var bolt = BoltPath(x, y, r * 0.66f);
        Ink.Shape(canvas, bolt, new SKColor(0xFF, 0xE8, 0x5A), line * 0.6f);
        Ink.Gloss(canvas, orb, 0.5f);
    }

    public static void PassToken(SKCanvas canvas, float x, float y, float r, float line)
    {
        using var token = Regular(x, y, r, 6, -90);
        Ink.Shape(canvas, token, Token, line);
        // The inner hexagon uses the same start angle as the outer one, which keeps their sides
        // parallel and the border even.
        using var inner = Regular(x, y, r * 0.74f, 6, -90);
        Ink.Fill(canvas, inner, Palette.Darken(Token, 0.15f), 0.2f);
        Ink.Stroke(canvas, inner, Palette.Darken(Token, 0.35f), line * 0.5f);
        using var star = SoftStar(x, y, r * 0.5f, 4, 0.42f);
        Ink.Shape(canvas, star, new SKColor(0xFF, 0xFF, 0xFF), line * 0.45f);
        Ink.Gloss(canvas, token, 0.55f);
    }

    public static void TrophyCup(SKCanvas canvas, float x, float y, float r, float line, SKColor? color = null)
    {
        var c = color ?? Trophy;
        // The factor sx mirrors one handle into two. They are painted before the cup so that the
        // cup covers their inner ends.
        foreach (var sx in new[] { -1f, 1f })
        {
            using var handle = new SKPath();
            // Angles run clockwise from the right. The left handle starts at 90, the bottom, and
            // the right one at -90, the top, so both half circles bulge outwards.
            handle.AddArc(new SKRect(x + sx * r * 0.55f - r * 0.32f, y - r * 0.7f, x + sx * r * 0.55f + r * 0.32f, y - r * 0.05f), sx < 0 ? 90 : -90, 180);
            // A wide dark stroke under a narrower coloured one gives the open arc an outline. With
            // r = 50 and line = 4 the widths are 14 and 10, leaving 2 dark pixels on either side.
            Ink.Stroke(canvas, handle, Palette.Outline(c), r * 0.2f + line);
            Ink.Stroke(canvas, handle, c, r * 0.2f);
        }
        using var cup = new SKPath();
        cup.MoveTo(x - r * 0.62f, y - r * 0.8f);
        cup.LineTo(x + r * 0.62f, y - r * 0.8f);
        cup.CubicTo(x + r * 0.62f, y - r * 0.1f, x + r * 0.3f, y + r * 0.2f, x + r * 0.1f, y + r * 0.26f);
        cup.LineTo(x - r * 0.1f, y + r * 0.26f);
        // This curve mirrors the one for the right side, so a change to one needs the same change
        // in the other.
        cup.CubicTo(x - r * 0.3f, y + r * 0.2f, x - r * 0.62f, y - r * 0.1f, x - r * 0.62f, y - r * 0.8f);
        cup.Close();
        Ink.Shape(canvas, cup, c, line);
        // The stem starts at 0.2r, above the cup's base at 0.26r, and runs to 0.6r, past the top
        // of the foot at 0.56r. These overlaps keep gaps from opening between the parts.
        using var stem = RoundRect(new SKRect(x - r * 0.12f, y + r * 0.2f, x + r * 0.12f, y + r * 0.6f), r * 0.05f);
        Ink.Shape(canvas, stem, Palette.Darken(c, 0.1f), line);
        using var foot = RoundRect(new SKRect(x - r * 0.5f, y + r * 0.56f, x + r * 0.5f, y + r * 0.86f), r * 0.1f);
        Ink.Shape(canvas, foot, Palette.Darken(c, 0.15f), line);
        using var star = SoftStar(x, y - r * 0.36f, r * 0.26f, 5, 0.5f);
        Ink.Flat(canvas, star, Palette.Lighten(c, 0.55f));
        Ink.Gloss(canvas, cup, 0.6f);
    }

    /// <summary>A play triangle in a circle: the mark of the advertised box.</summary>
    public static void Play(SKCanvas canvas, float x, float y, float r, float line, SKColor color)
    {
        using var disc = Circle(x, y, r);
        Ink.Shape(canvas, disc, SKColors.White, line);
        // The triangle reaches further right than left, 0.52r against 0.3r, which puts its centre
        // of area almost on x. Centring its bounding box instead would make it look shifted to the
        // left.
        using var tri = Polygon(P(x - r * 0.3f, y - r * 0.48f), P(x + r * 0.52f, y), P(x - r * 0.3f, y + r * 0.48f));
        Ink.Shape(canvas, tri, color, line * 0.6f);
    }

    /// <summary>A question-free "gift" mark for the free box: a ribbon bow.</summary>
    public static void Bow(SKCanvas canvas, float x, float y, float r, float line, SKColor color)
    {
        foreach (var sx in new[] { -1f, 1f })
        {
            using var loop = Blob(P(x, y), P(x + sx * r * 0.9f, y - r * 0.7f), P(x + sx * r * 1.05f, y + r * 0.1f), P(x + sx * r * 0.5f, y + r * 0.25f));
            Ink.Shape(canvas, loop, color, line);
            // The last corner lies on the centre line for both values of sx, so the two tails meet
            // there. The knot, painted after the loop, reaches down to 0.33r and hides that joint
            // at 0.2r.
            using var tail = Polygon(P(x + sx * r * 0.1f, y + r * 0.1f), P(x + sx * r * 0.6f, y + r * 0.95f), P(x + sx * r * 0.3f, y + r * 0.85f), P(x + sx * r * 0.0f, y + r * 0.2f));
            Ink.Shape(canvas, tail, Palette.Darken(color, 0.12f), line);
        }
        using var knot = Circle(x, y + r * 0.05f, r * 0.28f);
        Ink.Shape(canvas, knot, Palette.Lighten(color, 0.15f), line);
    }
}
