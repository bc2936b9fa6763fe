/*
 * Turns the Back and Tail names of a LookSpec into shapes placed relative to the rig's torso
 * rectangle. Back and Tail are independent, and both paint straight onto the canvas, so they must
 * run before the torso is drawn for the body to cover their roots. Y grows downwards, so
 * subtracting from it moves a point up. In the paired shapes sx is -1 for the left side and 1 for
 * the right, which mirrors one set of offsets around the torso's middle.
 */
using Cratelore.ArtGen.Drawing;
using Cratelore.ArtGen.Roster;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>Draws what sits behind the body: wings, shells, capes, back spikes and tails.</summary>
public static class BackPainter
{
    /// <summary>
    /// Draws the one shape that look.Back names; a name without a case, "none" included, leaves the
    /// canvas untouched. Cases that clip or rotate the canvas pair Save with Restore, so later
    /// drawing is not affected.
    /// </summary>
    public static void Back(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        var t = rig.Torso;
        switch (look.Back)
        {
            case "wings":
                foreach (var sx in new[] { -1f, 1f })
                {
                    var root = P(t.MidX + sx * t.Width * 0.25f, t.Top + 30);
                    // Tips lie 150, 122 and 94 outwards and 70 above, level with and 70 below the
                    // root, which fans the feathers downwards. Later feathers overlap earlier
                    // ones, and the belly colour's mix value rises 0, 0.18, 0.36 so they stay
                    // distinguishable.
                    for (var i = 0; i < 3; i++)
                    {
                        var tip = P(root.X + sx * (150 - i * 28), root.Y - 70 + i * 70);
                        // The two middle points sit 34 above and 24 below the midpoint between
                        // root and tip, giving a leaf that is fuller on top.
                        using var feather = Blob(root, P(Shapes.Mid(root, tip).X, Shapes.Mid(root, tip).Y - 34), tip, P(Shapes.Mid(root, tip).X, Shapes.Mid(root, tip).Y + 24));
                        Ink.Shape(canvas, feather, Palette.Mix(c.Body, c.Belly, 0.18f * i));
                    }
                }
                break;
            case "batwings":
                foreach (var sx in new[] { -1f, 1f })
                {
                    var root = P(t.MidX + sx * t.Width * 0.2f, t.Top + 40);
                    using var wing = new SKPath();
                    wing.MoveTo(root);
                    wing.LineTo(root.X + sx * 90, root.Y - 120);
                    wing.LineTo(root.X + sx * 200, root.Y - 70);
                    // From the outer tip, three curves run back towards the body and form the
                    // scalloped trailing edge; Close then joins the last one to the root.
                    wing.QuadTo(root.X + sx * 165, root.Y - 30, root.X + sx * 185, root.Y + 20);
                    wing.QuadTo(root.X + sx * 140, root.Y + 5, root.X + sx * 130, root.Y + 60);
                    wing.QuadTo(root.X + sx * 90, root.Y + 30, root.X + sx * 50, root.Y + 90);
                    wing.Close();
                    SkinInk.Skin(canvas, wing, c);
                    using var bone = new SKPath();
                    // Retraces the wing's leading edge through the same two points, so moving a
                    // point in the wing outline means moving it here too.
                    bone.MoveTo(root); bone.LineTo(root.X + sx * 90, root.Y - 120); bone.LineTo(root.X + sx * 200, root.Y - 70);
                    Ink.Stroke(canvas, bone, Palette.Outline(c.Body), 7);
                    using var membrane = new SKPath();
                    // Runs from the upper joint to the second scallop's end point, both taken from
                    // the wing outline above.
                    membrane.MoveTo(root.X + sx * 90, root.Y - 120); membrane.LineTo(root.X + sx * 130, root.Y + 60);
                    Ink.Stroke(canvas, membrane, Palette.WithAlpha(Palette.Outline(c.Body), 0.5f), 4);
                }
                break;
            case "bugwings":
                foreach (var sx in new[] { -1f, 1f })
                    for (var i = 0; i < 2; i++)
                    {
                        var cx = t.MidX + sx * (100 + i * 10);
                        var cy = t.Top + 30 + i * 90;
                        canvas.Save();
                        // Rotates about the wing's own centre, with the sign flipped per side so
                        // that both outer ends lift. The upper pair tilts 35 degrees and the lower
                        // pair 10. The vein is drawn before Restore so that it tilts with its
                        // wing.
                        canvas.RotateDegrees(sx * (i == 0 ? -35 : -10), cx, cy);
                        using var w = Oval(cx, cy, 110 - i * 25, 40 - i * 6);
                        Ink.Fill(canvas, w, Palette.WithAlpha(Palette.Lighten(c.Rarity.Light, 0.3f), 0.55f), 0.1f);
                        Ink.Stroke(canvas, w, Palette.WithAlpha(Palette.Outline(c.Body), 0.85f), 4);
                        using var vein = new SKPath();
                        vein.MoveTo(cx - sx * 90, cy); vein.LineTo(cx + sx * 80, cy);
                        Ink.Stroke(canvas, vein, Palette.WithAlpha(Palette.Outline(c.Body), 0.45f), 3);
                        canvas.Restore();
                    }
                break;
            case "shell":
            {
                // Reaches 58 past the torso on each side and 86 above it, so a rim of shell stays
                // visible once the body is painted over the middle.
                var shellRect = new SKRect(t.Left - 58, t.Top - 86, t.Right + 58, t.Bottom - 16);
                using var shell = Oval(shellRect.MidX, shellRect.MidY, shellRect.Width / 2, shellRect.Height / 2);
                Ink.Shape(canvas, shell, c.Accent);
                canvas.Save();
                // The grid of plates is laid out over the rectangle, so the clip cuts off what
                // falls outside the oval. It is lifted again before the gloss is applied.
                canvas.ClipPath(shell, SKClipOperation.Intersect, true);
                for (var row = 0; row < 4; row++)
                    for (var col = 0; col < 6; col++)
                    {
                        // Odd rows shift by 29, half of the 58 column spacing, which staggers the
                        // six-sided plates like a honeycomb.
                        var x = shellRect.Left + 24 + col * 58 + (row % 2) * 29;
                        var y = shellRect.Top + 30 + row * 50;
                        using var plate = Regular(x, y, 26, 6, 0);
                        Ink.Fill(canvas, plate, Palette.Lighten(c.Accent, 0.18f), 0.1f);
                        Ink.Stroke(canvas, plate, Palette.Outline(c.Accent), 4);
                    }
                canvas.Restore();
                Ink.Gloss(canvas, shell, 0.35f);
                break;
            }
            case "elytra":
                foreach (var sx in new[] { -1f, 1f })
                {
                    using var wingCase = new SKPath();
                    // Both halves share the centre line from 50 above the torso's top to 40 below
                    // it, where Close draws the seam; further down the inner edges part.
                    wingCase.MoveTo(t.MidX, t.Top - 50);
                    wingCase.CubicTo(t.MidX + sx * 170, t.Top - 60, t.MidX + sx * 190, t.Bottom - 80, t.MidX + sx * 120, t.Bottom + 10);
                    wingCase.QuadTo(t.MidX + sx * 40, t.Bottom - 10, t.MidX, t.Top + 40);
                    wingCase.Close();
                    Ink.Shape(canvas, wingCase, c.Accent);
                    using var ridge = Curve(P(t.MidX + sx * 40, t.Top - 30), P(t.MidX + sx * 130, t.MidY - 20), P(t.MidX + sx * 110, t.Bottom - 20));
                    Ink.Stroke(canvas, ridge, Palette.Lighten(c.Accent, 0.25f), 6);
                    Ink.Gloss(canvas, wingCase, 0.5f);
                }
                break;
            case "spikes":
                for (var i = 0; i < 7; i++)
                {
                    // Angles go from -160 to -22 degrees in steps of 23. With y pointing down,
                    // negative angles lie above the centre, so the spikes fan over the upper back;
                    // i = 3 gives -91, almost straight up.
                    var a = (-160f + i * 23f) * MathF.PI / 180f;
                    var cx = t.MidX;
                    var cy = t.MidY;
                    // A factor of 0.52 instead of 0.5 puts the spike bases just outside the
                    // ellipse that fits the torso rectangle; the tips add 58 to both radii.
                    var rx = t.Width * 0.52f;
                    var ry = t.Height * 0.52f;
                    var bx = cx + MathF.Cos(a) * rx;
                    var by = cy + MathF.Sin(a) * ry;
                    var tip = P(cx + MathF.Cos(a) * (rx + 58), cy + MathF.Sin(a) * (ry + 58));
                    // Adding 1.57 radians is about a quarter turn, so the base corners lie 22 to
                    // either side of the base point, square to the spike's angle.
                    using var spike = Polygon(P(bx + MathF.Cos(a + 1.57f) * 22, by + MathF.Sin(a + 1.57f) * 22), tip,
                        P(bx - MathF.Cos(a + 1.57f) * 22, by - MathF.Sin(a + 1.57f) * 22));
                    Ink.Shape(canvas, spike, c.Accent);
                }
                break;
            case "cape":
            {
                using var cape = new SKPath();
                // The top edge is measured from the head, not the torso: three quarters of a head
                // radius below the head's centre, so it follows the head when the rig's
                // proportions change.
                var top = rig.Head.Y + rig.HeadRadius * 0.75f;
                cape.MoveTo(t.MidX - 70, top);
                cape.LineTo(t.MidX + 70, top);
                // The sides flare to 80 beyond the torso and the hem hangs almost to Ground,
                // whatever the torso's height.
                cape.CubicTo(t.Right + 50, t.Top + 90, t.Right + 70, t.Bottom - 40, t.Right + 80, VraskerRig.Ground - 6);
                cape.QuadTo(t.MidX + 40, VraskerRig.Ground - 26, t.MidX, VraskerRig.Ground - 4);
                cape.QuadTo(t.MidX - 40, VraskerRig.Ground - 26, t.Left - 80, VraskerRig.Ground - 6);
                cape.CubicTo(t.Left - 70, t.Bottom - 40, t.Left - 50, t.Top + 90, t.MidX - 70, top);
                cape.Close();
                Ink.Shape(canvas, cape, c.Accent);
                if (c.Iridescent)
                {
                    canvas.Save();
                    // Stars are scattered over a rectangle larger than the cape, so the clip trims
                    // those that cross its edge.
                    canvas.ClipPath(cape, SKClipOperation.Intersect, true);
                    // The seed text depends only on the body colour, so capes on bodies of the
                    // same colour draw from the same seed. The generator is consumed in the order
                    // x, y, size; reordering or adding a draw moves the stars that follow.
                    var rng = SeededRandom.For("cape" + c.Body);
                    for (var i = 0; i < 26; i++)
                    {
                        var x = rng.Range(t.Left - 80, t.Right + 80);
                        var y = rng.Range(top, VraskerRig.Ground);
                        using var star = SoftStar(x, y, rng.Range(5, 11), 4, 0.4f);
                        Ink.Flat(canvas, star, Palette.WithAlpha(SKColors.White, 0.85f));
                    }
                    canvas.Restore();
                }
                break;
            }
        }
    }

    /// <summary>
    /// Draws the one tail that look.Tail names, on the right-hand side; a name without a case draws
    /// nothing.
    /// </summary>
    public static void Tail(SKCanvas canvas, VraskerRig rig, LookSpec look, VraskerColors c)
    {
        var t = rig.Torso;
        // Lies 30 inside the torso's right edge and 50 above its bottom, so the body painted later
        // hides where the tail begins.
        var root = P(t.Right - 30, t.Bottom - 50);
        switch (look.Tail)
        {
            case "bushy":
            {
                using var tail = Blob(P(root.X - 20, root.Y + 10), P(root.X + 60, root.Y - 10), P(root.X + 120, root.Y - 110), P(root.X + 110, root.Y - 210),
                    P(root.X + 70, root.Y - 160), P(root.X + 40, root.Y - 70), P(root.X - 10, root.Y - 40));
                SkinInk.Skin(canvas, tail, c);
                canvas.Save();
                canvas.ClipPath(tail, SKClipOperation.Intersect, true);
                // The circle is larger than the tail's end and relies on the clip to take the
                // tail's outline, which colours just the tip.
                using var tip = Circle(root.X + 110, root.Y - 205, 52);
                Ink.Fill(canvas, tip, c.Belly, 0.1f);
                canvas.Restore();
                // Strokes the outline again after the clip is lifted, because the belly-coloured
                // tip has painted over the inner half of the line.
                Ink.Stroke(canvas, tail, Palette.Outline(c.Body), Ink.Line);
                break;
            }
            case "thin":
            case "lion":
            case "cat":
            {
                // The end point is kept because the lion's tuft and the cat's dot are placed on
                // it. The cat's tail stands 200 high, while the other two end at 90.
                var end = look.Tail == "cat" ? P(root.X + 90, root.Y - 200) : P(root.X + 110, root.Y - 90);
                using var tail = look.Tail == "cat"
                    ? Curve(root, P(root.X + 90, root.Y - 20), P(root.X + 60, root.Y - 120), end)
                    : Curve(root, P(root.X + 70, root.Y + 10), P(root.X + 100, root.Y - 40), end);
                // An open curve has no area to fill, so a wide dark stroke goes under a narrower
                // body-coloured one: 26 against 15 leaves a 5.5 outline on each side.
                Ink.Stroke(canvas, tail, Palette.Outline(c.Body), 26);
                Ink.Stroke(canvas, tail, c.Body, 15);
                if (look.Tail == "lion")
                {
                    using var tuft = SoftStar(end.X, end.Y, 28, 7, 0.6f);
                    Ink.Shape(canvas, tuft, c.Accent, 5);
                }
                if (look.Tail == "cat")
                    Ink.Dot(canvas, end.X, end.Y, 9, c.Belly);
                break;
            }
            case "lizard":
            {
                using var tail = new SKPath();
                tail.MoveTo(root.X - 10, root.Y - 30);
                tail.QuadTo(root.X + 110, root.Y - 10, root.X + 170, root.Y - 110);
                tail.QuadTo(root.X + 120, root.Y + 40, root.X - 10, root.Y + 40);
                tail.Close();
                SkinInk.Skin(canvas, tail, c);
                for (var i = 0; i < 3; i++)
                {
                    // The spikes climb with the tail's upper edge: x offsets 50, 88, 126 pair with
                    // y offsets -18, -48, -78. Reshaping that edge means adjusting these steps.
                    var x = root.X + 50 + i * 38;
                    var y = root.Y - 18 - i * 30;
                    using var spike = Polygon(P(x - 14, y + 6), P(x + 4, y - 26), P(x + 14, y - 2));
                    Ink.Shape(canvas, spike, c.Accent, 4);
                }
                break;
            }
            case "fin":
            {
                using var fin = Blob(P(root.X - 10, root.Y), P(root.X + 80, root.Y - 40), P(root.X + 150, root.Y - 20), P(root.X + 110, root.Y + 30), P(root.X + 30, root.Y + 40));
                Ink.Shape(canvas, fin, Palette.Mix(c.Body, c.Accent, 0.4f));
                break;
            }
            case "flame":
            {
                using var tail = Curve(root, P(root.X + 80, root.Y + 10), P(root.X + 120, root.Y - 60));
                Ink.Stroke(canvas, tail, Palette.Outline(c.Body), 34);
                Ink.Stroke(canvas, tail, c.Body, 22);
                // This anchor is 26 above the tail's end, and the flame's lowest points reach back
                // down to about that end, so no gap shows between them.
                var f = P(root.X + 126, root.Y - 86);
                // The order is glow, flame, then the lighter core, since each layer would
                // otherwise be hidden by the next larger one.
                Ink.Glow(canvas, f, 70, c.Accent, 0.7f);
                using var flame = Blob(P(f.X - 30, f.Y + 30), P(f.X - 24, f.Y - 20), P(f.X + 4, f.Y - 70), P(f.X + 14, f.Y - 20), P(f.X + 32, f.Y + 24));
                Ink.Shape(canvas, flame, c.Accent, 5);
                using var core = Blob(P(f.X - 12, f.Y + 24), P(f.X, f.Y - 20), P(f.X + 14, f.Y + 22));
                Ink.Flat(canvas, core, Palette.Lighten(c.Accent, 0.6f));
                break;
            }
        }
    }
}
