/*
 * Paints the head and what is attached to it, in layers that depend on the caller's order.
 * BehindHead goes before Head so the skull hides the roots of ears and horns; OnHead goes after
 * it. Both switch on look.Ears but handle different values, so one value is drawn by at most one
 * of them. Extra draws accessories chosen by look.Extra, and UnderEyes draws the mask, which has
 * to precede FacePainter.Eyes. No state is kept between calls: positions come from rig.Head and
 * HeadRadius, with y growing downwards.
 */
using Cratelore.ArtGen.Drawing;
using Cratelore.ArtGen.Roster;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>Draws the head with its ears, horns, hoods and the other parts that sit behind or on it.</summary>
public static class HeadPainter
{
    /// <summary>
    /// Values that OnHead handles (leaf, crest, rhino) and unknown values draw nothing here. Adding
    /// a new ear style means choosing which of the two methods suits it: behind the skull or in
    /// front.
    /// </summary>
    public static void BehindHead(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        var h = rig.Head;
        var r = rig.HeadRadius;
        // A multiplier for ear size. Several styles ignore it: spikes, hood, gills, mane and
        // antlers keep fixed proportions.
        var s = look.EarSize;
        switch (look.Ears)
        {
            case "pointy":
                foreach (var sx in new[] { -1f, 1f })
                {
                    var baseIn = P(h.X + sx * r * 0.25f, h.Y - r * 0.78f);
                    var baseOut = P(h.X + sx * r * 0.95f, h.Y - r * 0.35f);
                    // Size moves the tip while the base stays put. At s = 1 the tip is 1.03r out
                    // and 1.65r up; at s = 0.5 it is 0.905r out and 1.275r up.
                    var tip = P(h.X + sx * r * (0.78f + 0.25f * s), h.Y - r * (0.9f + 0.75f * s));
                    // The midpoints are nudged 6 units towards the middle and 8 units outwards, so
                    // the sides bulge instead of running straight. These nudges do not scale with
                    // the head.
                    using var ear = Blob(baseIn, Mid(baseIn, tip) + new SKPoint(-sx * 6, -4), tip, Mid(tip, baseOut) + new SKPoint(sx * 8, 0), baseOut);
                    SkinInk.Skin(canvas, ear, c);
                    // The lining is the ear pulled inwards: 22% in from either end of the base and
                    // 82% of the way to the tip, leaving a border of skin around it.
                    var inner = Polygon(Lerp(baseIn, baseOut, 0.22f) + new SKPoint(0, -6), Lerp(baseIn, tip, 0.82f) + new SKPoint(sx * 6, 6), Lerp(baseOut, baseIn, 0.22f) + new SKPoint(0, -10));
                    Ink.Shape(canvas, inner, c.Belly, Ink.Line * 0.5f, 0.1f);
                    inner.Dispose();
                }
                break;
            case "round":
                foreach (var sx in new[] { -1f, 1f })
                {
                    // The centre moves out and up as the ear grows, so a larger ear is not simply
                    // swallowed by the head. At s = 1 it sits at 0.84r, 0.8r with a radius of
                    // 0.34r.
                    var ex = h.X + sx * r * (0.72f + 0.12f * s);
                    var ey = h.Y - r * (0.62f + 0.18f * s);
                    using var ear = Circle(ex, ey, r * 0.34f * s);
                    SkinInk.Skin(canvas, ear, c);
                    using var inner = Circle(ex, ey, r * 0.2f * s);
                    Ink.Shape(canvas, inner, Palette.Mix(c.Belly, c.Accent, 0.25f), Ink.Line * 0.5f, 0.1f);
                }
                break;
            case "tufts":
                foreach (var sx in new[] { -1f, 1f })
                {
                    // A three-point blob with no lining; only the middle point, the tip, responds
                    // to EarSize.
                    using var tuft = Blob(P(h.X + sx * r * 0.3f, h.Y - r * 0.8f), P(h.X + sx * r * (0.9f + 0.2f * s), h.Y - r * (1.15f + 0.3f * s)),
                        P(h.X + sx * r * 0.9f, h.Y - r * 0.45f));
                    SkinInk.Skin(canvas, tuft, c);
                }
                break;
            case "spikes":
            {
                // Keyed by a constant and not by the Vrasker, so the variation in spike length
                // does not depend on who is being drawn.
                var rng = SeededRandom.For("spikes");
                for (var i = 0; i < 11; i++)
                {
                    // Eleven spikes from -200 to 20 degrees in steps of 22. As y grows downwards,
                    // -90 points straight up and belongs to i = 5; the first and last spikes dip
                    // 20 degrees below horizontal.
                    var a = (-200f + i * 22f) * MathF.PI / 180f;
                    var len = r * (1.45f + 0.12f * rng.NextFloat());
                    var tip = P(h.X + MathF.Cos(a) * len, h.Y + MathF.Sin(a) * len * 0.95f);
                    // A base 0.4 radians wide is about 23 degrees, just over the 22 degree step,
                    // so neighbouring spikes overlap and leave no gaps at the root.
                    var a1 = a - 0.2f;
                    var a2 = a + 0.2f;
                    using var spike = Polygon(P(h.X + MathF.Cos(a1) * r * 0.8f, h.Y + MathF.Sin(a1) * r * 0.8f), tip,
                        P(h.X + MathF.Cos(a2) * r * 0.8f, h.Y + MathF.Sin(a2) * r * 0.8f));
                    Ink.Shape(canvas, spike, c.Accent);
                }
                break;
            }
            case "hood":
            {
                // Seven points clockwise from the top, widest at 1.5r below the head's middle, so
                // the hood flares out like a cowl down to 1.3r.
                using var hood = Blob(P(h.X, h.Y - r * 1.45f), P(h.X + r * 1.15f, h.Y - r * 0.55f), P(h.X + r * 1.5f, h.Y + r * 0.7f),
                    P(h.X + r * 0.9f, h.Y + r * 1.3f), P(h.X - r * 0.9f, h.Y + r * 1.3f), P(h.X - r * 1.5f, h.Y + r * 0.7f), P(h.X - r * 1.15f, h.Y - r * 0.55f));
                Ink.Shape(canvas, hood, c.Accent);
                // The dark lining is wider than HeadRadius, so a shadowed rim can show between
                // face and hood once the head is painted over it.
                using var inner = Oval(h.X, h.Y + r * 0.05f, r * 1.12f, r * 1.05f);
                Ink.Flat(canvas, inner, Palette.Darken(c.Accent, 0.35f));
                break;
            }
            case "gills":
                foreach (var sx in new[] { -1f, 1f })
                    for (var i = 0; i < 3; i++)
                    {
                        // The fronds point at -50, -15 and 20 degrees from horizontal. Only the
                        // cosine is multiplied by sx, which mirrors the direction sideways while
                        // keeping the upward or downward tilt equal on both sides.
                        var a = (-50f + i * 35f) * MathF.PI / 180f;
                        // Successive roots are 10 units lower, a fixed distance that does not
                        // follow the head's size.
                        var root = P(h.X + sx * r * 0.85f, h.Y - r * 0.1f + i * 10);
                        var tip = P(root.X + sx * MathF.Cos(a) * r * 0.75f, root.Y + MathF.Sin(a) * r * 0.75f);
                        using var frond = SkinInk.Capsule(root, tip, r * 0.2f);
                        Ink.Shape(canvas, frond, c.Accent);
                        for (var k = 1; k <= 3; k++)
                        {
                            // Puts the spots at 0.35, 0.6 and 0.85 of the frond's length, clear of
                            // the root that the head covers.
                            var q = Lerp(root, tip, 0.25f * k + 0.1f);
                            Ink.Dot(canvas, q.X, q.Y - r * 0.08f, r * 0.07f, Palette.Lighten(c.Accent, 0.35f));
                        }
                    }
                break;
            case "mane":
            {
                using var mane = Shapes.SoftStar(h.X, h.Y + r * 0.05f, r * 1.55f, 14, 0.8f);
                Ink.Shape(canvas, mane, c.Accent);
                // A smaller, lighter star on top of the first leaves the darker one showing as an
                // outer ring. The ears come after both, or the mane would bury them.
                using var mane2 = Shapes.SoftStar(h.X, h.Y + r * 0.05f, r * 1.3f, 14, 0.82f, -77f);
                Ink.Shape(canvas, mane2, Palette.Lighten(c.Accent, 0.18f), Ink.Line * 0.6f);
                foreach (var sx in new[] { -1f, 1f })
                {
                    using var ear = Circle(h.X + sx * r * 0.78f, h.Y - r * 0.72f, r * 0.24f);
                    SkinInk.Skin(canvas, ear, c);
                }
                break;
            }
            case "antlers":
                foreach (var sx in new[] { -1f, 1f })
                {
                    var root = P(h.X + sx * r * 0.45f, h.Y - r * 0.75f);
                    var mid = P(h.X + sx * r * 0.95f, h.Y - r * 1.45f);
                    var tip = P(h.X + sx * r * 0.8f, h.Y - r * 2.0f);
                    using var main = Curve(root, mid, tip);
                    // A tube is made by stroking the same curve twice: 24 wide in the outline
                    // colour, then 13 in metal, leaving a 5.5 unit rim on each side. The tines,
                    // antennae, circlet and halo use the same method, and the order matters.
                    Ink.Stroke(canvas, main, Palette.Outline(c.Metal), 24);
                    Ink.Stroke(canvas, main, c.Metal, 13);
                    // Each pair holds how far along the antler a tine starts, from 0 at the root
                    // to 1 at the tip, and the point where it ends.
                    foreach (var (from, to) in new[] { (0.45f, P(h.X + sx * r * 1.5f, h.Y - r * 1.55f)), (0.75f, P(h.X + sx * r * 1.35f, h.Y - r * 2.0f)), (0.3f, P(h.X + sx * r * 0.55f, h.Y - r * 1.45f)) })
                    {
                        // The first half of the range maps to root-mid and the second to mid-tip.
                        // So 0.45 becomes 0.9 of the lower leg, 0.3 becomes 0.6 of it, and 0.75 is
                        // replaced on the next line by 0.5 of the upper leg.
                        var start = Lerp(root, mid, from * 2f > 1f ? 1f : from * 2f);
                        if (from > 0.5f) start = Lerp(mid, tip, (from - 0.5f) * 2f);
                        using var tine = Curve(start, to);
                        Ink.Stroke(canvas, tine, Palette.Outline(c.Metal), 20);
                        Ink.Stroke(canvas, tine, c.Metal, 10);
                    }
                }
                break;
            case "antennae":
                foreach (var sx in new[] { -1f, 1f })
                {
                    var root = P(h.X + sx * r * 0.35f, h.Y - r * 0.8f);
                    // At an EarSize of 1 the tip is 1.2r out and 1.85r up. The glow is centred on
                    // it and painted before the ball, so the ball stays crisp.
                    var tip = P(h.X + sx * r * (0.9f + 0.3f * look.EarSize), h.Y - r * (1.55f + 0.3f * look.EarSize));
                    using var stalk = Curve(root, P(root.X + sx * r * 0.1f, root.Y - r * 0.5f), tip);
                    Ink.Stroke(canvas, stalk, Palette.Outline(c.Body), 14);
                    Ink.Stroke(canvas, stalk, c.Body, 6);
                    Ink.Glow(canvas, tip, r * 0.35f, c.Accent, 0.6f);
                    using var ball = Circle(tip.X, tip.Y, r * 0.13f);
                    Ink.Shape(canvas, ball, c.Accent, 4);
                }
                break;
            case "horns":
                foreach (var sx in new[] { -1f, 1f })
                {
                    var s2 = look.EarSize;
                    using var horn = new SKPath();
                    var b1 = P(h.X + sx * r * 0.4f, h.Y - r * 0.84f);
                    var b2 = P(h.X + sx * r * 0.72f, h.Y - r * 0.6f);
                    // Here size multiplies the whole offset, unlike the ears, where it adds to a
                    // fixed part. At 1 the tip is 1.45r out and 1.35r up; at 0.5 both halve, while
                    // the curve's control points stay where they are, so the bend changes too.
                    var tip = P(h.X + sx * r * (1.45f * s2), h.Y - r * (1.35f * s2));
                    horn.MoveTo(b1);
                    // One curve climbs from the inner base over the top to the tip, and the other
                    // returns underneath to the outer base. Close seals the root, which the head
                    // then covers.
                    horn.CubicTo(P(h.X + sx * r * 0.5f, h.Y - r * 1.45f), P(h.X + sx * r * 1.2f, h.Y - r * 1.6f), tip);
                    horn.CubicTo(P(h.X + sx * r * 1.2f, h.Y - r * 1.2f), P(h.X + sx * r * 0.9f, h.Y - r * 1.05f), b2);
                    horn.Close();
                    Ink.Shape(canvas, horn, c.Metal);
                    canvas.Save();
                    // The ridge lines are 0.6r long, wider than the horn, and rely on this clip to
                    // end exactly at its edges.
                    canvas.ClipPath(horn, SKClipOperation.Intersect, true);
                    for (var k = 0; k < 3; k++)
                    {
                        // Ridges sit at 0.2, 0.4 and 0.6 of the straight line from the middle of
                        // the base to the tip.
                        var q = Lerp(Mid(b1, b2), tip, 0.2f + k * 0.2f);
                        using var ring = new SKPath();
                        ring.MoveTo(q.X - r * 0.3f, q.Y + sx * r * 0.05f);
                        ring.LineTo(q.X + r * 0.3f, q.Y - sx * r * 0.05f);
                        // The inner Save holds only the rotation about q. Its Restore undoes the
                        // tilt but keeps the horn clip for the next ridge; the outer Restore then
                        // drops the clip before the gloss.
                        canvas.Save();
                        canvas.RotateDegrees(sx * 40f, q.X, q.Y);
                        Ink.Stroke(canvas, ring, Palette.Darken(c.Metal, 0.18f), 5);
                        canvas.Restore();
                    }
                    canvas.Restore();
                    Ink.Gloss(canvas, horn, 0.5f);
                }
                break;
        }
    }

    /// <summary>
    /// Layers skin, muzzle, gloss and cheeks. The outline from HeadPath is used three times, as the
    /// skin shape, the muzzle's clip and the gloss area, so they stay aligned for every body type.
    /// </summary>
    public static void Head(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        var h = rig.Head;
        using var head = HeadPath(rig, look);
        SkinInk.Skin(canvas, head, c);
        // The muzzle: a lighter patch in the lower half of the face.
        if (look.Mouth != "none" && look.Eyes != "visor")
        {
            // Pointy and mane heads get a broad six-point patch reaching 0.9r below the centre;
            // the others get a smaller oval set in the lower face.
            using var muzzle = look.Ears == "pointy" || look.Ears == "mane"
                ? Blob(P(h.X - rig.HeadRadius * 0.7f, h.Y + rig.HeadRadius * 0.05f), P(h.X, h.Y - rig.HeadRadius * 0.12f),
                    P(h.X + rig.HeadRadius * 0.7f, h.Y + rig.HeadRadius * 0.05f), P(h.X + rig.HeadRadius * 0.5f, h.Y + rig.HeadRadius * 0.75f),
                    P(h.X, h.Y + rig.HeadRadius * 0.9f), P(h.X - rig.HeadRadius * 0.5f, h.Y + rig.HeadRadius * 0.75f))
                : Oval(h.X, h.Y + rig.HeadRadius * 0.5f, rig.HeadRadius * 0.58f, rig.HeadRadius * 0.36f);
            canvas.Save();
            // The patch is measured in HeadRadius but the head in HeadRx and HeadRy, so on a
            // narrower head it could spill over the edge without the clip.
            canvas.ClipPath(head, SKClipOperation.Intersect, true);
            Ink.Fill(canvas, muzzle, c.Belly, 0.1f);
            canvas.Restore();
        }
        Ink.Gloss(canvas, head, 0.4f);
        // Rosy cheeks keep the faces friendly.
        if (look.Eyes is "big" or "sleepy")
            foreach (var sx in new[] { -1f, 1f })
                Ink.Glow(canvas, P(h.X + sx * rig.HeadRadius * 0.62f, h.Y + rig.HeadRadius * 0.36f), rig.HeadRadius * 0.2f, new SKColor(0xFF, 0x6F, 0x8E), 0.45f);
    }

    /// <summary>
    /// Builds a new path on each call, and the caller has to dispose it. The shape depends mainly
    /// on rig.Body; look matters only for the block body.
    /// </summary>
    public static SKPath HeadPath(VraskerRig rig, LookSpec look)
    {
        var h = rig.Head;
        var rx = rig.HeadRx;
        var ry = rig.HeadRy;
        // A block body without rhino ears fails the guard and takes the final oval, as do all
        // bodies not listed. The golem's top is lowered to 0.9 of ry, and the serpent tapers
        // towards the chin.
        return rig.Body switch
        {
            "golem" => RoundRect(new SKRect(h.X - rx, h.Y - ry * 0.9f, h.X + rx, h.Y + ry), rx * 0.35f),
            "block" when look.Ears == "rhino" => RoundRect(new SKRect(h.X - rx, h.Y - ry, h.X + rx, h.Y + ry * 0.95f), rx * 0.55f),
            "serpent" => Blob(P(h.X, h.Y - ry), P(h.X + rx, h.Y - ry * 0.2f), P(h.X + rx * 0.7f, h.Y + ry * 0.8f), P(h.X, h.Y + ry),
                P(h.X - rx * 0.7f, h.Y + ry * 0.8f), P(h.X - rx, h.Y - ry * 0.2f)),
            _ => Oval(h.X, h.Y, rx, ry),
        };
    }

    /// <summary>
    /// For parts whose base should be seen in front of the skull. EarSize has no effect here, and
    /// ear styles that BehindHead handles draw nothing.
    /// </summary>
    public static void OnHead(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        var h = rig.Head;
        var r = rig.HeadRadius;
        switch (look.Ears)
        {
            case "leaf":
                // The second value shortens the right leaf for a lopsided sprout: the left tip is
                // 0.9r out and 1.7r up, the right one 0.765r out and 1.445r up.
                foreach (var (sx, len) in new[] { (-1f, 1.0f), (1f, 0.85f) })
                {
                    var root = P(h.X + sx * 6, h.Y - r * 0.9f);
                    var tip = P(h.X + sx * r * 0.9f * len, h.Y - r * (1.7f * len));
                    // The two side points are the middle of the leaf pushed apart by 0.28r each
                    // way, which sets its width.
                    using var leaf = Blob(root, Lerp(root, tip, 0.5f) + new SKPoint(-sx * r * 0.28f, -r * 0.12f), tip, Lerp(root, tip, 0.5f) + new SKPoint(sx * r * 0.28f, r * 0.16f));
                    Ink.Shape(canvas, leaf, Palette.Mix(c.Body, new SKColor(0x3C, 0xA0, 0x3C), 0.4f));
                    using var vein = Curve(root, Lerp(root, tip, 0.85f));
                    Ink.Stroke(canvas, vein, Palette.Outline(c.Body), 4);
                }
                break;
            case "crest":
            {
                // Pairs of sideways offset and height, in units of r. Each flame is 0.56r wide at
                // the base but only 0.42r from the next, so they overlap and the later ones lie in
                // front.
                var flames = new[] { (-0.42f, 1.25f), (0f, 1.65f), (0.42f, 1.3f) };
                foreach (var (dx, hgt) in flames)
                {
                    var bx = h.X + dx * r;
                    using var flame = Blob(P(bx - r * 0.28f, h.Y - r * 0.7f), P(bx - r * 0.18f, h.Y - r * (hgt - 0.25f)), P(bx + r * 0.05f, h.Y - r * hgt),
                        P(bx + r * 0.24f, h.Y - r * (hgt - 0.45f)), P(bx + r * 0.28f, h.Y - r * 0.7f));
                    Ink.Shape(canvas, flame, c.Accent);
                    using var core = Oval(bx, h.Y - r * 0.86f, r * 0.1f, r * 0.18f);
                    Ink.Flat(canvas, core, Palette.Lighten(c.Accent, 0.6f));
                }
                break;
            }
            case "rhino":
            {
                using var horn = new SKPath();
                // The base runs from -0.3r to 0.32r and the tip leans right to 0.32r. The left
                // edge bulges out and the right one curves in, which gives the horn its hook.
                horn.MoveTo(h.X - r * 0.3f, h.Y - r * 0.55f);
                horn.QuadTo(h.X - r * 0.35f, h.Y - r * 1.5f, h.X + r * 0.32f, h.Y - r * 1.95f);
                horn.QuadTo(h.X + r * 0.05f, h.Y - r * 1.2f, h.X + r * 0.32f, h.Y - r * 0.55f);
                horn.Close();
                Ink.Shape(canvas, horn, c.Metal);
                Ink.Gloss(canvas, horn, 0.5f);
                break;
            }
        }
    }

    /// <summary>
    /// Draws at most one accessory. A value without a case draws nothing, and that includes "mask",
    /// which UnderEyes handles because of its place in the order.
    /// </summary>
    public static void Extra(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        var h = rig.Head;
        var r = rig.HeadRadius;
        switch (look.Extra)
        {
            case "helmet":
            {
                using var dome = new SKPath();
                // Starting at 180 degrees and sweeping 180 traces the upper half of the oval, left
                // to right over the top. The flat edge falls at the oval's middle, 0.225r above
                // the head's centre, where the brim covers it.
                dome.AddArc(new SKRect(h.X - r * 1.02f, h.Y - r * 1.05f, h.X + r * 1.02f, h.Y + r * 0.6f), 180, 180);
                dome.Close();
                Ink.Shape(canvas, dome, c.Accent);
                using var brim = RoundRect(new SKRect(h.X - r * 1.15f, h.Y - r * 0.3f, h.X + r * 1.15f, h.Y - r * 0.12f), 8);
                Ink.Shape(canvas, brim, Palette.Darken(c.Accent, 0.2f));
                Ink.Glow(canvas, P(h.X, h.Y - r * 0.7f), r * 0.55f, new SKColor(0xFF, 0xF4, 0xB0), 0.7f);
                using var lamp = Circle(h.X, h.Y - r * 0.68f, r * 0.2f);
                Ink.Shape(canvas, lamp, new SKColor(0xFF, 0xF6, 0xC8));
                Ink.Gloss(canvas, dome, 0.5f);
                break;
            }
            case "candle":
            {
                // The height where the candle meets the head. The wax extends 0.1r below it and
                // 0.55r above, and the flame starts at 0.56r, just clear of the wax.
                var top = h.Y - r * 0.85f;
                using var wax = RoundRect(new SKRect(h.X - r * 0.16f, top - r * 0.55f, h.X + r * 0.16f, top + r * 0.1f), 8);
                Ink.Shape(canvas, wax, new SKColor(0xFF, 0xF3, 0xE0));
                Ink.Glow(canvas, P(h.X, top - r * 0.8f), r * 0.6f, c.Accent, 0.7f);
                using var flame = Blob(P(h.X, top - r * 1.05f), P(h.X + r * 0.14f, top - r * 0.7f), P(h.X, top - r * 0.56f), P(h.X - r * 0.14f, top - r * 0.7f));
                Ink.Shape(canvas, flame, c.Accent, 4);
                break;
            }
            case "cap":
            {
                using var cap = new SKPath();
                // Another upper half-oval, with its flat edge 0.61r above the centre. The peak
                // starts at almost the same height and extends to the right only, as if the cap
                // were worn sideways.
                cap.AddArc(new SKRect(h.X - r * 0.85f, h.Y - r * 1.12f, h.X + r * 0.85f, h.Y - r * 0.1f), 180, 180);
                cap.Close();
                Ink.Shape(canvas, cap, c.Accent);
                using var peak = Blob(P(h.X + r * 0.2f, h.Y - r * 0.62f), P(h.X + r * 1.35f, h.Y - r * 0.6f), P(h.X + r * 0.9f, h.Y - r * 0.46f));
                Ink.Shape(canvas, peak, Palette.Darken(c.Accent, 0.2f));
                Ink.Gloss(canvas, cap, 0.5f);
                break;
            }
            case "flower":
            {
                var fx = h.X + r * 0.62f;
                var fy = h.Y - r * 0.72f;
                for (var i = 0; i < 5; i++)
                {
                    // Petals are 72 degrees apart, and subtracting 90 puts the first at the top.
                    // Their radius of 0.16r makes neighbours overlap, and the centre goes on last
                    // to cover the inner join.
                    var a = (i * 72f - 90f) * MathF.PI / 180f;
                    using var petal = Circle(fx + MathF.Cos(a) * r * 0.2f, fy + MathF.Sin(a) * r * 0.2f, r * 0.16f);
                    Ink.Shape(canvas, petal, c.Accent, 4);
                }
                using var centre = Circle(fx, fy, r * 0.11f);
                Ink.Shape(canvas, centre, new SKColor(0xFF, 0xD8, 0x4A), 4);
                break;
            }
            case "crown":
            {
                // The crown's base line, from which its points are measured upwards: 0.6r at the
                // sides, 0.75r in the middle and 0.3r in the notches.
                var y0 = h.Y - r * 0.78f;
                using var crown = Polygon(P(h.X - r * 0.55f, y0), P(h.X - r * 0.62f, y0 - r * 0.6f), P(h.X - r * 0.3f, y0 - r * 0.3f),
                    P(h.X, y0 - r * 0.75f), P(h.X + r * 0.3f, y0 - r * 0.3f), P(h.X + r * 0.62f, y0 - r * 0.6f), P(h.X + r * 0.55f, y0));
                Ink.Shape(canvas, crown, c.Metal);
                Ink.Gloss(canvas, crown, 0.6f);
                using var gem = Circle(h.X, y0 - r * 0.18f, r * 0.1f);
                Ink.Shape(canvas, gem, c.Accent, 3);
                break;
            }
            case "warpaint":
                foreach (var sx in new[] { -1f, 1f })
                    for (var k = 0; k < 2; k++)
                    {
                        // Two stripes per cheek, 0.22r and 0.38r below the centre, each rising
                        // 0.06r towards the outside.
                        var y = h.Y + r * (0.22f + k * 0.16f);
                        using var stripe = SkinInk.Capsule(P(h.X + sx * r * 0.62f, y), P(h.X + sx * r * 0.92f, y - r * 0.06f), r * 0.08f);
                        Ink.Flat(canvas, stripe, c.Accent);
                    }
                using (var mark = Polygon(P(h.X - r * 0.12f, h.Y - r * 0.62f), P(h.X + r * 0.12f, h.Y - r * 0.62f), P(h.X, h.Y - r * 0.36f)))
                    Ink.Flat(canvas, mark, c.Accent);
                break;
            case "jewel":
            {
                using var circlet = new SKPath();
                // The arc runs from 200 to 340 degrees through the top at 270, so the band crosses
                // the forehead and stops short of the sides. The jewel hangs just under its
                // highest point.
                circlet.AddArc(new SKRect(h.X - r * 0.95f, h.Y - r * 0.78f, h.X + r * 0.95f, h.Y + r * 0.2f), 200, 140);
                Ink.Stroke(canvas, circlet, Palette.Outline(c.Metal), 13);
                Ink.Stroke(canvas, circlet, c.Metal, 7);
                Ink.Glow(canvas, P(h.X, h.Y - r * 0.6f), r * 0.4f, c.Metal, 0.6f);
                using var jewel = Regular(h.X, h.Y - r * 0.6f, r * 0.17f, 4, -90);
                Ink.Shape(canvas, jewel, new SKColor(0x4F, 0xD8, 0xFF), 4);
                Ink.Gloss(canvas, jewel, 0.8f);
                foreach (var sx in new[] { -1f, 1f })
                {
                    using var drop = Blob(P(h.X + sx * r * 0.86f, h.Y - r * 0.2f), P(h.X + sx * r * 0.96f, h.Y + r * 0.05f), P(h.X + sx * r * 0.86f, h.Y + r * 0.12f), P(h.X + sx * r * 0.78f, h.Y + r * 0.02f));
                    Ink.Shape(canvas, drop, c.Metal, 3.5f);
                }
                break;
            }
            case "moonmark":
            {
                using var outer = Circle(h.X, h.Y - r * 0.55f, r * 0.2f);
                using var cut = Circle(h.X + r * 0.1f, h.Y - r * 0.62f, r * 0.17f);
                // Subtracting a slightly smaller circle, shifted right and up, leaves a crescent
                // that opens towards the upper right.
                using var moon = outer.Op(cut, SKPathOp.Difference)!;
                Ink.Glow(canvas, P(h.X, h.Y - r * 0.55f), r * 0.35f, c.Accent, 0.6f);
                Ink.Flat(canvas, moon, Palette.Lighten(c.Accent, 0.4f));
                foreach (var sx in new[] { -1f, 1f })
                {
                    using var star = SoftStar(h.X + sx * r * 0.66f, h.Y + r * 0.34f, r * 0.1f, 4, 0.35f);
                    Ink.Flat(canvas, star, Palette.Lighten(c.Accent, 0.4f));
                }
                break;
            }
            case "halo":
            {
                // SKRect.Create takes a position and a size, unlike the constructor used
                // elsewhere, which takes four edges. The left edge at -0.75r with a width of 1.5r
                // centres the ring, floating about 2r above the head's centre.
                var ring = SKRect.Create(h.X - r * 0.75f, h.Y - r * 2.25f, r * 1.5f, r * 0.34f);
                Ink.Glow(canvas, P(ring.MidX, ring.MidY), r * 0.95f, c.Metal, 0.55f);
                using var halo = new SKPath();
                halo.AddOval(ring);
                Ink.Stroke(canvas, halo, Palette.Outline(c.Metal), 16);
                Ink.Stroke(canvas, halo, c.Metal, 9);
                break;
            }
        }
    }

    /// <summary>Parts that go over the face before the eyes: the bandit mask.</summary>
    public static void UnderEyes(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        // The mask spans the eye line, so painting it after the eyes would hide them.
        if (look.Extra != "mask") return;
        var h = rig.Head;
        var r = rig.HeadRadius;
        using var mask = Blob(P(h.X - r * 1.02f, h.Y - r * 0.1f), P(h.X - r * 0.45f, h.Y - r * 0.32f), P(h.X, h.Y - r * 0.16f), P(h.X + r * 0.45f, h.Y - r * 0.32f),
            P(h.X + r * 1.02f, h.Y - r * 0.1f), P(h.X + r * 0.5f, h.Y + r * 0.28f), P(h.X, h.Y + r * 0.12f), P(h.X - r * 0.5f, h.Y + r * 0.28f));
        Ink.Shape(canvas, mask, c.Accent, Ink.Line * 0.7f);
        foreach (var sx in new[] { -1f, 1f })
        {
            // The knots start at 0.98r, just inside the mask's outer corner at 1.02r, so the
            // pieces join without a gap.
            using var tie = Blob(P(h.X + sx * r * 0.98f, h.Y - r * 0.12f), P(h.X + sx * r * 1.35f, h.Y - r * 0.35f), P(h.X + sx * r * 1.25f, h.Y + r * 0.02f));
            Ink.Shape(canvas, tie, c.Accent, Ink.Line * 0.7f);
        }
    }

    /// <summary>
    /// Moves from a to b by the fraction t, which is not clamped: values outside 0 to 1 land beyond
    /// the ends. For (0, 0) and (100, 50), t = 0.22 gives (22, 11).
    /// </summary>
    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
