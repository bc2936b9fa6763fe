/*
 * Draws the held item at the rig's hand points, choosing the drawing by the weapon name in the
 * look. Each case lays its shapes from back to front, mostly with offsets from a hand, so a weapon
 * follows the hand when the rig or pose changes. Long shafts go through Stick, straight blades
 * through Blade and throwing stars through Throwing, while Norm and Scale serve the spear's
 * slanted geometry. The caller paints some hands again afterwards, so grips are placed to run
 * under them.
 */
using Cratelore.ArtGen.Drawing;
using Cratelore.ArtGen.Roster;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>Draws the weapon or tool a Vrasker holds; its class decides what the roster gives it.</summary>
public static class WeaponPainter
{
    private static readonly SKColor Wood = new(0x9A, 0x64, 0x3A);

    public static void Weapon(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        var r = rig.RightHand;
        var l = rig.LeftHand;
        // There is no default case: "none", "gauntlets" and any name not listed draw nothing here.
        switch (look.Weapon)
        {
            case "sword":
                // Angles are directions, with 0 to the right and -90 straight up. At -58 the blade
                // leans 32 degrees right of upright, its tip about 106 right of the hand and 170
                // above it.
                Blade(canvas, r, -58f, 200, 34, c);
                break;
            case "daggers":
                Blade(canvas, r, -70f, 110, 26, c);
                // -110 mirrors the -70 of the right hand, so the two daggers lean outwards by 20
                // degrees each.
                Blade(canvas, l, -110f, 110, 26, c);
                break;
            case "shield":
            {
                // Shifted from the left hand towards the body, so the disc covers the hand and
                // part of the arm.
                var cx = l.X + 26;
                var cy = l.Y + 6;
                using var rim = Circle(cx, cy, 84);
                Ink.Shape(canvas, rim, c.Metal);
                using var face = Circle(cx, cy, 64);
                Ink.Shape(canvas, face, c.Accent, 5);
                using var boss = SoftStar(cx, cy, 30, 4, 0.45f, -90);
                Ink.Shape(canvas, boss, c.Metal, 4);
                for (var i = 0; i < 8; i++)
                {
                    // Eight studs, 45 degrees apart, at radius 74: midway between the face's edge
                    // at 64 and the rim's at 84.
                    var a = i * MathF.PI / 4f;
                    Ink.Dot(canvas, cx + MathF.Cos(a) * 74, cy + MathF.Sin(a) * 74, 4.5f, Palette.Outline(c.Metal));
                }
                Ink.Gloss(canvas, rim, 0.5f);
                break;
            }
            case "tower":
            {
                // The board is 150 wide and 270 tall, with its centre 15 to the right of the left
                // hand.
                var rect = new SKRect(l.X - 60, l.Y - 150, l.X + 90, l.Y + 120);
                using var shield = new SKPath();
                shield.MoveTo(rect.Left, rect.Top + 30);
                // A quadratic curve does not reach its control point: the top edge peaks at
                // rect.Top + 3, while the lower point really ends 20 below the rect.
                shield.QuadTo(rect.MidX, rect.Top - 24, rect.Right, rect.Top + 30);
                shield.LineTo(rect.Right, rect.Bottom - 60);
                shield.QuadTo(rect.Right, rect.Bottom - 10, rect.MidX, rect.Bottom + 20);
                shield.QuadTo(rect.Left, rect.Bottom - 10, rect.Left, rect.Bottom - 60);
                shield.Close();
                Ink.Shape(canvas, shield, c.Metal);
                using var inner = new SKPath();
                // Negative amounts make Inflate shrink: the panel is 102 by 198, centred in the
                // shield. The rect itself is left unchanged.
                inner.AddRoundRect(SKRect.Inflate(rect, -24, -36), 18, 18);
                Ink.Shape(canvas, inner, Palette.Lighten(c.Metal, 0.15f), 4);
                Ink.Glow(canvas, P(rect.MidX, rect.MidY), 60, c.Accent, 0.6f);
                using var rune = Regular(rect.MidX, rect.MidY, 30, 4, -90);
                Ink.Stroke(canvas, rune, c.Accent, 8);
                Ink.Gloss(canvas, shield, 0.4f);
                break;
            }
            case "staff":
            {
                var top = P(r.X + 8, r.Y - 230);
                // The shaft passes about 1 unit from the hand's centre, so the hand that the
                // caller paints again sits on it.
                Stick(canvas, P(r.X - 6, r.Y + 120), top, 16, Wood);
                Ink.Glow(canvas, top, 70, c.Accent, 0.65f);
                // Drawn after the shaft and before the gem, so the claw hides the shaft's end and
                // the gem seems to rest in it.
                using var claw = Blob(P(top.X - 30, top.Y + 16), P(top.X - 36, top.Y - 30), P(top.X, top.Y - 10), P(top.X + 36, top.Y - 30), P(top.X + 30, top.Y + 16));
                Ink.Shape(canvas, claw, Wood);
                using var gem = Shapes.SoftStar(top.X, top.Y - 20, 26, 5, 0.55f);
                Ink.Shape(canvas, gem, c.Accent, 5);
                Ink.Gloss(canvas, gem, 0.7f);
                break;
            }
            case "lantern":
            {
                var top = P(r.X + 4, r.Y - 200);
                Stick(canvas, P(r.X - 4, r.Y + 110), top, 14, c.Metal);
                using var hook = new SKPath();
                hook.MoveTo(top); hook.QuadTo(top.X + 50, top.Y - 20, top.X + 56, top.Y + 20);
                // The wide dark stroke must come first: the 7-wide one on top leaves 3.5 of it
                // showing on either side as an outline.
                Ink.Stroke(canvas, hook, Palette.Outline(c.Metal), 14);
                Ink.Stroke(canvas, hook, c.Metal, 7);
                // The lantern hangs from the hook's end at top.Y + 20. Its cap runs from top.Y +
                // 16 to top.Y + 34 and is drawn later, so it hides the joint.
                var lc = P(top.X + 56, top.Y + 72);
                Ink.Glow(canvas, lc, 110, c.Accent, 0.75f);
                using var cage = RoundRect(new SKRect(lc.X - 34, lc.Y - 44, lc.X + 34, lc.Y + 44), 14);
                Ink.Shape(canvas, cage, Palette.Lighten(c.Accent, 0.45f));
                using var flame = Blob(P(lc.X, lc.Y - 26), P(lc.X + 14, lc.Y + 8), P(lc.X, lc.Y + 22), P(lc.X - 14, lc.Y + 8));
                Ink.Flat(canvas, flame, c.Accent);
                using var cap = RoundRect(new SKRect(lc.X - 40, lc.Y - 56, lc.X + 40, lc.Y - 38), 8);
                Ink.Shape(canvas, cap, c.Metal, 5);
                using var bottom = RoundRect(new SKRect(lc.X - 40, lc.Y + 38, lc.X + 40, lc.Y + 54), 8);
                Ink.Shape(canvas, bottom, c.Metal, 5);
                break;
            }
            case "orb":
            {
                // The orb's lower edge is 62 above the hand, so it floats free, and the caller
                // does not paint the hand over it.
                var oc = P(r.X + 14, r.Y - 110);
                Ink.Glow(canvas, oc, 110, c.Accent, 0.7f);
                using var orb = Circle(oc.X, oc.Y, 48);
                // The light centre is moved up and left of the orb's centre. The far edge is then
                // about 69 away, beyond the gradient's 62, and Clamp holds the darkest colour
                // there.
                using var shader = SKShader.CreateRadialGradient(P(oc.X - 14, oc.Y - 16), 62,
                    new[] { Palette.Lighten(c.Accent, 0.75f), c.Accent, Palette.Darken(c.Accent, 0.35f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
                Ink.FillWith(canvas, orb, shader);
                Ink.Stroke(canvas, orb, Palette.Outline(c.Accent), Ink.Line);
                using var swirl = new SKPath();
                // Angles run clockwise from the right, so 200 with a sweep of 140 arches over the
                // top and ends at 340.
                swirl.AddArc(new SKRect(oc.X - 30, oc.Y - 30, oc.X + 30, oc.Y + 30), 200, 140);
                Ink.Stroke(canvas, swirl, Palette.WithAlpha(SKColors.White, 0.8f), 6);
                Ink.Dot(canvas, oc.X - 16, oc.Y - 18, 9, SKColors.White);
                // Offset from the orb's centre and size of each sparkle. Each offset is over 72
                // long, so the sparkles stay clear of the orb's radius of 48.
                foreach (var (dx, dy, s) in new[] { (-70f, 20f, 10f), (64f, -44f, 8f), (50f, 56f, 6f) })
                {
                    using var sparkle = SoftStar(oc.X + dx, oc.Y + dy, s * 1.6f, 4, 0.35f);
                    Ink.Flat(canvas, sparkle, Palette.Lighten(c.Accent, 0.6f));
                }
                break;
            }
            case "blaster":
            {
                canvas.Save();
                // Everything up to Restore is laid out level and then tilted about the hand, which
                // lifts the muzzle by 18 degrees.
                canvas.RotateDegrees(-18, r.X, r.Y);
                using var body = RoundRect(new SKRect(r.X - 30, r.Y - 40, r.X + 110, r.Y + 8), 18);
                Ink.Shape(canvas, body, c.Metal);
                using var barrel = RoundRect(new SKRect(r.X + 100, r.Y - 32, r.X + 150, r.Y - 2), 8);
                Ink.Shape(canvas, barrel, Palette.Darken(c.Metal, 0.2f));
                // The glow sits 10 beyond the barrel's end at 150 and level with the barrel's
                // middle, so it tilts along with it.
                Ink.Glow(canvas, P(r.X + 160, r.Y - 17), 40, c.Accent, 0.9f);
                for (var i = 0; i < 3; i++)
                {
                    // Coils are 16 wide at steps of 28, from 10 to 82, and so stay inside the
                    // body, which ends at 110.
                    using var coil = RoundRect(new SKRect(r.X + 10 + i * 28, r.Y - 34, r.X + 26 + i * 28, r.Y + 2), 5);
                    Ink.Shape(canvas, coil, c.Accent, 3.5f);
                }
                using var grip = RoundRect(new SKRect(r.X - 16, r.Y - 4, r.X + 16, r.Y + 54), 10);
                Ink.Shape(canvas, grip, Palette.Darken(c.Metal, 0.35f));
                Ink.Gloss(canvas, body, 0.5f);
                canvas.Restore();
                break;
            }
            case "hammer":
            {
                var head = P(r.X + 70, r.Y - 190);
                Stick(canvas, P(r.X - 10, r.Y + 40), head, 24, Wood);
                canvas.Save();
                // Only the head is turned, about its own centre, where the shaft ends. The shaft
                // is drawn before this and keeps its own slant, with its end hidden under the log.
                canvas.RotateDegrees(22, head.X, head.Y);
                using var log = RoundRect(new SKRect(head.X - 80, head.Y - 52, head.X + 80, head.Y + 52), 40);
                Ink.Shape(canvas, log, c.Metal);
                using var ring1 = Oval(head.X + 66, head.Y, 16, 44);
                Ink.Shape(canvas, ring1, Palette.Lighten(c.Metal, 0.35f), 4);
                using var knot = Oval(head.X - 20, head.Y + 10, 14, 10);
                Ink.Shape(canvas, knot, Palette.Darken(c.Metal, 0.25f), 3);
                foreach (var sx in new[] { -50f, 10f, 40f })
                {
                    // Thorn bases lie 4 inside the log's upper edge at -52, so no gap shows, and
                    // the tips stand 26 above it.
                    using var thorn = Polygon(P(head.X + sx - 10, head.Y - 48), P(head.X + sx, head.Y - 78), P(head.X + sx + 10, head.Y - 48));
                    Ink.Shape(canvas, thorn, c.Accent, 4);
                }
                Ink.Gloss(canvas, log, 0.35f);
                canvas.Restore();
                break;
            }
            case "axe":
            {
                var top = P(r.X + 30, r.Y - 200);
                Stick(canvas, P(r.X - 10, r.Y + 60), top, 18, Wood);
                using var axe = new SKPath();
                axe.MoveTo(top.X - 6, top.Y + 10);
                axe.CubicTo(top.X + 40, top.Y - 10, top.X + 110, top.Y - 40, top.X + 110, top.Y + 20);
                axe.CubicTo(top.X + 110, top.Y + 80, top.X + 40, top.Y + 60, top.X - 4, top.Y + 56);
                axe.Close();
                Ink.Shape(canvas, axe, c.Metal);
                using var edge = new SKPath();
                // The highlight bows to top.X + 106 at most, just inside the blade's outer edge at
                // top.X + 110.
                edge.MoveTo(top.X + 96, top.Y - 18); edge.QuadTo(top.X + 116, top.Y + 20, top.X + 96, top.Y + 60);
                Ink.Stroke(canvas, edge, Palette.Lighten(c.Metal, 0.6f), 6);
                // Drawn last so that it covers the place where the blade meets the shaft.
                using var band = RoundRect(new SKRect(top.X - 16, top.Y + 12, top.X + 16, top.Y + 54), 6);
                Ink.Shape(canvas, band, c.Accent, 4);
                break;
            }
            case "spear":
            {
                var start = P(r.X - 60, r.Y + 150);
                var tip = P(r.X + 60, r.Y - 250);
                Stick(canvas, start, tip, 16, Palette.Darken(c.Metal, 0.15f));
                // The spear is slanted, so its head is built along the shaft's direction: for this
                // shaft dir is about (0.29, -0.96), and side, at right angles to it, about (0.96,
                // 0.29).
                var dir = Norm(tip - start);
                var side = new SKPoint(-dir.Y, dir.X);
                var headBase = tip - Scale(dir, 10);
                var point = tip + Scale(dir, 90);
                Ink.Glow(canvas, tip + Scale(dir, 40), 80, c.Metal, 0.6f);
                // The head starts 10 back from the shaft's tip and runs to 90 beyond it, with 30
                // to either side; the last point, further back, tapers it onto the shaft.
                using var head = Blob(headBase + Scale(side, 30), point, headBase - Scale(side, 30), headBase - Scale(dir, 24));
                Ink.Shape(canvas, head, c.Metal);
                Ink.Gloss(canvas, head, 0.6f);
                // The second point adds up to 60 back along the shaft and 60 to the side, so the
                // ribbon streams backwards from just below the head.
                using var ribbon = Blob(headBase - Scale(dir, 30), headBase - Scale(dir, 20) + Scale(side, 60) + Scale(dir, -40), headBase - Scale(dir, 90) + Scale(side, 50));
                Ink.Shape(canvas, ribbon, c.Accent, 4);
                break;
            }
            case "slingshot":
            {
                var fork = P(r.X + 6, r.Y - 70);
                Stick(canvas, P(r.X, r.Y + 30), fork, 18, Wood);
                Stick(canvas, fork, P(fork.X - 36, fork.Y - 70), 16, Wood);
                Stick(canvas, fork, P(fork.X + 40, fork.Y - 66), 16, Wood);
                using var band = new SKPath();
                // The curve sags to about (fork.X - 4, fork.Y - 27) at its middle, which is where
                // the pebble is drawn over it.
                band.MoveTo(fork.X - 36, fork.Y - 66); band.QuadTo(fork.X - 10, fork.Y + 10, fork.X + 40, fork.Y - 62);
                Ink.Stroke(canvas, band, c.Accent, 7);
                using var pebble = Circle(fork.X - 2, fork.Y - 30, 14);
                Ink.Shape(canvas, pebble, new SKColor(0xB7, 0xBC, 0xC8), 4);
                break;
            }
            case "scythe":
            {
                var top = P(r.X + 20, r.Y - 250);
                Stick(canvas, P(r.X - 10, r.Y + 140), top, 16, Palette.Darken(c.Accent, 0.1f));
                using var blade = new SKPath();
                blade.MoveTo(top.X - 6, top.Y + 14);
                // The first curve is the back of the blade out to the tip at (126, 60) from top;
                // the second returns along the inner edge to the shaft.
                blade.CubicTo(top.X + 40, top.Y - 50, top.X + 110, top.Y - 20, top.X + 126, top.Y + 60);
                blade.CubicTo(top.X + 90, top.Y + 10, top.X + 50, top.Y + 6, top.X + 4, top.Y + 40);
                blade.Close();
                Ink.Glow(canvas, P(top.X + 70, top.Y + 10), 90, c.Eye, 0.35f);
                Ink.Shape(canvas, blade, c.Metal);
                Ink.Gloss(canvas, blade, 0.6f);
                break;
            }
            case "shuriken":
            {
                // The largest star is at the right hand; the smaller two are placed away from the
                // hands as if in flight, each with its own rotation.
                Throwing(canvas, r.X + 10, r.Y - 30, 36, c, 12f);
                Throwing(canvas, r.X + 70, r.Y - 150, 24, c, 30f);
                Throwing(canvas, l.X - 40, l.Y - 120, 20, c, 5f);
                break;
            }
            case "crescent":
            {
                var top = P(r.X + 10, r.Y - 220);
                Stick(canvas, P(r.X - 10, r.Y + 130), top, 16, Palette.Darken(c.Metal, 0.45f));
                Ink.Glow(canvas, top, 90, c.Accent, 0.5f);
                using var outer = Circle(top.X, top.Y - 10, 62);
                using var cut = Circle(top.X + 26, top.Y - 26, 52);
                // The cutting circle is moved up and right by about 30.5 and reaches past the
                // outer one, so the moon opens that way and is about 40 thick on the opposite
                // side.
                using var moon = outer.Op(cut, SKPathOp.Difference)!;
                Ink.Shape(canvas, moon, c.Metal);
                Ink.Gloss(canvas, moon, 0.6f);
                using var gem = Regular(top.X, top.Y + 40, 14, 4);
                Ink.Shape(canvas, gem, c.Accent, 4);
                break;
            }
            case "blades":
                // The sign flips the horizontal offsets, so one outline serves both hands and each
                // blade curves outwards, away from the body.
                foreach (var (hand, sx) in new[] { (r, 1f), (l, -1f) })
                {
                    using var blade = new SKPath();
                    blade.MoveTo(hand.X - sx * 6, hand.Y - 16);
                    blade.CubicTo(hand.X + sx * 30, hand.Y - 130, hand.X + sx * 100, hand.Y - 170, hand.X + sx * 120, hand.Y - 150);
                    blade.CubicTo(hand.X + sx * 80, hand.Y - 120, hand.X + sx * 40, hand.Y - 60, hand.X + sx * 18, hand.Y + 10);
                    blade.Close();
                    Ink.Shape(canvas, blade, c.Metal);
                    Ink.Gloss(canvas, blade, 0.6f);
                }
                break;
        }
    }

    /// <summary>
    /// Works in its own space with the hand at the origin and the blade pointing up, then moves and
    /// turns that space. The canvas state is restored before returning, so calls can follow one
    /// another.
    /// </summary>
    private static void Blade(SKCanvas canvas, SKPoint hand, float angle, float length, float width, VraskerColors c)
    {
        canvas.Save();
        canvas.Translate(hand.X, hand.Y);
        // The shape already points up, which is -90 in the caller's terms, so 90 is added: -90
        // gives no turn at all.
        canvas.RotateDegrees(angle + 90);
        using var blade = new SKPath();
        blade.MoveTo(-width / 2, -14);
        // The tip is a triangle as tall as the blade is wide: for the sword, 34 wide and 200 long,
        // the straight edges end at -166. Length must exceed width by more than 14, or the sides
        // fold back.
        blade.LineTo(-width / 2, -length + width);
        blade.LineTo(0, -length);
        blade.LineTo(width / 2, -length + width);
        blade.LineTo(width / 2, -14);
        blade.Close();
        Ink.Shape(canvas, blade, c.Metal);
        using var edge = new SKPath();
        edge.MoveTo(0, -20); edge.LineTo(0, -length + width * 0.6f);
        Ink.Stroke(canvas, edge, Palette.Lighten(c.Metal, 0.55f), 4);
        // Covers the blade's flat end at -14, and the grip drawn next overlaps its lower edge at
        // -6.
        using var guard = RoundRect(new SKRect(-width * 1.1f, -22, width * 1.1f, -6), 7);
        Ink.Shape(canvas, guard, c.Accent, 4.5f);
        using var grip = RoundRect(new SKRect(-8, -8, 8, 34), 6);
        Ink.Shape(canvas, grip, Palette.Darken(c.Accent, 0.35f), 4);
        Ink.Dot(canvas, 0, 38, 9, c.Accent);
        canvas.Restore();
    }

    private static void Throwing(SKCanvas canvas, float x, float y, float radius, VraskerColors c, float rotation)
    {
        using var star = Star(x, y, radius, 4, 0.38f, rotation);
        Ink.Shape(canvas, star, c.Metal, 4.5f);
        Ink.Dot(canvas, x, y, radius * 0.18f, Palette.Outline(c.Metal));
    }

    /// <summary>
    /// The ends may be given in either order; callers draw the shaft first, so that heads and
    /// fittings cover its end.
    /// </summary>
    private static void Stick(SKCanvas canvas, SKPoint a, SKPoint b, float width, SKColor color)
    {
        using var stick = SkinInk.Capsule(a, b, width);
        Ink.Shape(canvas, stick, color, 5);
    }

    /// <summary>
    /// Needs a vector that is not zero, since a length of 0 would give NaN coordinates. The spear
    /// always passes (120, -400).
    /// </summary>
    private static SKPoint Norm(SKPoint v)
    {
        var len = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return new SKPoint(v.X / len, v.Y / len);
    }

    private static SKPoint Scale(SKPoint v, float s) => new(v.X * s, v.Y * s);
}
