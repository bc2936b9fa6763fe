/*
 * Draws the body from the rig's measurements, with rig.Body choosing the torso outline, the belly
 * patch and the extra details. Legs should be painted before Torso, because the leg tops reach up
 * into the torso and rely on being covered. Arm paints a limb and then hands over to Hand, which
 * can also be called alone for a hand at another point. The path builders return new paths that
 * the caller must dispose.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>Draws legs, torso, belly and arms for each body shape.</summary>
public static class BodyPainter
{
    public static void Legs(SKCanvas canvas, VraskerRig rig, VraskerColors c)
    {
        if (!rig.HasLegs) return;
        var t = rig.Torso;
        var spread = t.Width * 0.26f;
        // Slim bodies keep the plain limb width and others get legs a quarter thicker: a limb
        // width of 40 gives 40 or 50.
        var w = rig.LimbWidth * (rig.Body == "slim" ? 1.0f : 1.25f);
        foreach (var sx in new[] { -1f, 1f })
        {
            // Starts 20 above the torso's bottom edge, so the joint disappears under the torso.
            var top = new SKPoint(t.MidX + sx * spread, t.Bottom - 20);
            // The feet stand slightly wider than the hips, by 18 for slim bodies and 6 for others.
            var foot = new SKPoint(t.MidX + sx * (spread + (rig.Body == "slim" ? 18 : 6)), VraskerRig.Ground - w * 0.35f);
            using var leg = SkinInk.Capsule(top, foot, w);
            SkinInk.Skin(canvas, leg, c);
            // The shoe goes over the leg's end, and its lower edge falls a tenth of w below
            // Ground: with w = 50 the centre is 16 above, the half-height 21, so it reaches 5
            // below.
            using var shoe = Oval(foot.X + sx * 8, VraskerRig.Ground - w * 0.32f, w * 0.78f, w * 0.42f);
            Ink.Shape(canvas, shoe, Palette.Darken(c.Body, 0.35f));
        }
    }

    /// <summary>
    /// Layers skin, belly, body-specific details and gloss in that order; moving the gloss earlier
    /// would leave the belly and details without the shine.
    /// </summary>
    public static void Torso(SKCanvas canvas, VraskerRig rig, VraskerColors c)
    {
        var t = rig.Torso;
        using var torso = TorsoPath(rig);
        SkinInk.Skin(canvas, torso, c);
        using var belly = BellyPath(rig);
        // BellyPath returns null for the ghost, which gets no belly patch; a using declaration
        // accepts null.
        if (belly != null)
        {
            Ink.Shape(canvas, belly, c.Belly, Ink.Line * 0.6f, 0.12f);
        }
        if (rig.Body == "golem") GolemCracks(canvas, rig, c);
        if (rig.Body == "robe") RobeTrim(canvas, rig, c);
        Ink.Gloss(canvas, torso, 0.3f);
        _ = t;
    }

    /// <summary>
    /// Builds the closed outline for rig.Body without drawing it. A name without a case falls
    /// through to an ellipse filling the torso rectangle.
    /// </summary>
    public static SKPath TorsoPath(VraskerRig rig)
    {
        var t = rig.Torso;
        switch (rig.Body)
        {
            case "pear":
                return Blob(P(t.MidX, t.Top), P(t.Right - 30, t.Top + 50), P(t.Right + 6, t.Bottom - 50), P(t.MidX, t.Bottom),
                    P(t.Left - 6, t.Bottom - 50), P(t.Left + 30, t.Top + 50));
            case "tall":
                return Blob(P(t.MidX, t.Top - 4), P(t.Right - 8, t.Top + 45), P(t.Right, t.Bottom - 50), P(t.MidX, t.Bottom),
                    P(t.Left, t.Bottom - 50), P(t.Left + 8, t.Top + 45));
            case "block":
                return RoundRect(t, 60);
            case "golem":
            {
                var p = new SKPath();
                p.AddRoundRect(t, 46, 46);
                var m = Polygon(P(t.Left - 24, t.Top + 20), P(t.Left + 40, t.Top - 24), P(t.Left + 90, t.Top + 10), P(t.Left + 30, t.Top + 90));
                var n = Polygon(P(t.Right + 24, t.Top + 20), P(t.Right - 40, t.Top - 24), P(t.Right - 90, t.Top + 10), P(t.Right - 30, t.Top + 90));
                // The two shoulder slabs are merged with the trunk into one path, so the outline
                // runs around the whole silhouette instead of crossing it at the joins. The source
                // paths may be disposed only after the second union has read them.
                using var u = p.Op(m, SKPathOp.Union);
                var r = u!.Op(n, SKPathOp.Union)!;
                m.Dispose(); n.Dispose(); p.Dispose();
                return r;
            }
            case "serpent":
            {
                // Widths here are fixed offsets from the middle, so the rectangle's width has no
                // effect: a neck 80 to 88 wide runs down to 150 below the top, then spreads to a
                // base about 290 wide.
                var p = Blob(P(t.MidX, t.Top), P(t.MidX + 40, t.Top + 60), P(t.MidX + 44, t.Top + 150), P(t.MidX + 140, t.Bottom - 50),
                    P(t.MidX + 80, t.Bottom - 4), P(t.MidX - 120, t.Bottom - 4), P(t.MidX - 150, t.Bottom - 52), P(t.MidX - 44, t.Top + 150), P(t.MidX - 40, t.Top + 60));
                return p;
            }
            case "ghost":
            {
                var p = new SKPath();
                p.MoveTo(t.Left + 10, t.Top + 80);
                p.QuadTo(t.Left + 10, t.Top, t.MidX, t.Top);
                p.QuadTo(t.Right - 10, t.Top, t.Right - 10, t.Top + 80);
                p.LineTo(t.Right + 14, t.Bottom - 20);
                var waves = 4;
                // The hem spans the torso's width plus 14 on each side, split evenly: a width of
                // 172 gives (172 + 28) / 4 = 50 per wave.
                var w = (t.Width + 28) / waves;
                for (var i = 0; i < waves; i++)
                {
                    var x0 = t.Right + 14 - i * w;
                    p.QuadTo(x0 - w * 0.25f, t.Bottom + 22, x0 - w * 0.5f, t.Bottom - 8);
                    // The hem is drawn from right to left, each wave dipping and then rising. The
                    // last wave drops the extra 4 so that it ends at the height where the first
                    // began, and Close then mirrors the right side.
                    p.QuadTo(x0 - w * 0.75f, t.Bottom - 34, x0 - w, t.Bottom - 20 + (i == waves - 1 ? 0 : 4));
                }
                p.Close();
                return p;
            }
            case "slim":
                return Blob(P(t.MidX, t.Top), P(t.Right, t.Top + 40), P(t.Right - 6, t.Bottom - 30), P(t.MidX, t.Bottom),
                    P(t.Left + 6, t.Bottom - 30), P(t.Left, t.Top + 40));
            case "robe":
            {
                var p = new SKPath();
                p.MoveTo(t.MidX - 56, t.Top);
                p.LineTo(t.MidX + 56, t.Top);
                // The skirt flares 40 beyond the torso rectangle on each side; RobeTrim follows
                // this hem with offsets of its own.
                p.CubicTo(t.Right - 10, t.Top + 80, t.Right + 30, t.Bottom - 60, t.Right + 40, t.Bottom - 8);
                p.QuadTo(t.MidX, t.Bottom + 14, t.Left - 40, t.Bottom - 8);
                p.CubicTo(t.Left - 30, t.Bottom - 60, t.Left + 10, t.Top + 80, t.MidX - 56, t.Top);
                p.Close();
                return p;
            }
            case "bean":
                return Blob(P(t.MidX, t.Top), P(t.Right - 6, t.Top + 40), P(t.Right, t.Bottom - 40), P(t.MidX, t.Bottom),
                    P(t.Left, t.Bottom - 40), P(t.Left + 6, t.Top + 40));
            default:
                return Oval(t.MidX, t.MidY, t.Width / 2, t.Height / 2);
        }
    }

    /// <summary>
    /// The patch is sized from the torso rectangle, not from the outline, so a narrower outline in
    /// TorsoPath needs a matching change here.
    /// </summary>
    private static SKPath? BellyPath(VraskerRig rig)
    {
        var t = rig.Torso;
        // In the default case the centre moves down by a tenth of the height: a torso 200 high
        // gets a belly from 52 to 188 below its top.
        return rig.Body switch
        {
            "golem" => Oval(t.MidX, t.MidY + 10, t.Width * 0.26f, t.Height * 0.3f),
            "serpent" => Blob(P(t.MidX, t.Top + 40), P(t.MidX + 22, t.Top + 120), P(t.MidX + 60, t.Bottom - 40), P(t.MidX, t.Bottom - 24),
                P(t.MidX - 60, t.Bottom - 40), P(t.MidX - 22, t.Top + 120)),
            "ghost" => null,
            "robe" => Polygon(P(t.MidX - 26, t.Top + 6), P(t.MidX + 26, t.Top + 6), P(t.MidX + 44, t.Bottom - 6), P(t.MidX - 44, t.Bottom - 6)),
            "slim" => Oval(t.MidX, t.MidY + 8, t.Width * 0.3f, t.Height * 0.36f),
            _ => Oval(t.MidX, t.MidY + t.Height * 0.1f, t.Width * 0.33f, t.Height * 0.34f),
        };
    }

    private static void GolemCracks(SKCanvas canvas, VraskerRig rig, VraskerColors c)
    {
        var t = rig.Torso;
        using var runePaint = new SKPaint { IsAntialias = true, Color = c.Accent, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var rune = new SKPath();
        // The second MoveTo starts a new subpath, so the upright and the V that meets it are drawn
        // by a single DrawPath call.
        rune.MoveTo(t.MidX, t.MidY - 30); rune.LineTo(t.MidX, t.MidY + 50);
        rune.MoveTo(t.MidX - 24, t.MidY - 6); rune.LineTo(t.MidX, t.MidY + 14); rune.LineTo(t.MidX + 24, t.MidY - 6);
        // The glow comes before the rune so that the strokes stay crisp on top of it.
        Ink.Glow(canvas, new SKPoint(t.MidX, t.MidY + 10), 70, c.Accent, 0.5f);
        canvas.DrawPath(rune, runePaint);
        using var crack = new SKPaint { IsAntialias = true, Color = Palette.Outline(c.Body), Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        // This line and the next share an end point and read as one bent crack; the third is
        // separate, on the opposite side.
        canvas.DrawLine(t.Left + 30, t.Bottom - 60, t.Left + 60, t.Bottom - 90, crack);
        canvas.DrawLine(t.Left + 60, t.Bottom - 90, t.Left + 54, t.Bottom - 120, crack);
        canvas.DrawLine(t.Right - 40, t.Top + 110, t.Right - 70, t.Top + 140, crack);
    }

    private static void RobeTrim(SKCanvas canvas, VraskerRig rig, VraskerColors c)
    {
        var t = rig.Torso;
        using var trim = new SKPath();
        // Runs just inside the robe's hem, 4 in from its corners and 6 above them, so a change to
        // the hem in TorsoPath has to be repeated here.
        trim.MoveTo(t.Left - 36, t.Bottom - 14);
        trim.QuadTo(t.MidX, t.Bottom + 6, t.Right + 36, t.Bottom - 14);
        Ink.Stroke(canvas, trim, c.Accent, 12);
        using var star = Shapes.SoftStar(t.MidX, t.MidY + 30, 22, 4, 0.42f);
        Ink.Shape(canvas, star, c.Accent, 4);
    }

    /// <summary>
    /// Takes shoulder and hand from the rig for the chosen side, and paints the hand last so that
    /// it covers the arm's end.
    /// </summary>
    public static void Arm(SKCanvas canvas, VraskerRig rig, VraskerColors c, bool right, bool bigFists)
    {
        var shoulder = right ? rig.RightShoulder : rig.LeftShoulder;
        var hand = right ? rig.RightHand : rig.LeftHand;
        using var arm = SkinInk.Capsule(shoulder, hand, rig.LimbWidth);
        SkinInk.Skin(canvas, arm, c);
        Hand(canvas, rig, c, hand, bigFists);
    }

    /// <summary>
    /// Draws at the given point, which need not be one of the rig's hands. Big fists have a fixed
    /// size and ignore the rig, while plain hands scale with LimbWidth.
    /// </summary>
    public static void Hand(SKCanvas canvas, VraskerRig rig, VraskerColors c, SKPoint hand, bool bigFists)
    {
        if (bigFists)
        {
            using var fist = RoundRect(new SKRect(hand.X - 46, hand.Y - 42, hand.X + 46, hand.Y + 42), 36);
            Ink.Shape(canvas, fist, c.Metal);
            // Three short lines at -24, 0 and 24 from the centre split the fist into four fingers.
            for (var k = -1; k <= 1; k++)
            {
                using var knuckle = new SKPath();
                knuckle.MoveTo(hand.X + k * 24, hand.Y - 34);
                knuckle.LineTo(hand.X + k * 24, hand.Y - 8);
                Ink.Stroke(canvas, knuckle, Palette.Outline(c.Metal), 5);
            }
            // The band is 96 wide against the fist's 92, so it sticks out 2 on each side and looks
            // wrapped around it.
            using var band = RoundRect(new SKRect(hand.X - 48, hand.Y + 12, hand.X + 48, hand.Y + 30), 8);
            Ink.Shape(canvas, band, c.Accent, 4);
            Ink.Gloss(canvas, fist, 0.55f);
            return;
        }
        // The radius follows the limb: a width of 40 gives 24.8.
        using var h = Circle(hand.X, hand.Y, rig.LimbWidth * 0.62f);
        SkinInk.Skin(canvas, h, c);
    }
}
