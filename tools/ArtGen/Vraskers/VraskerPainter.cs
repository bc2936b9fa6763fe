/*
 * Draws one character by calling the part painters in turn; each call covers what came before it,
 * so the order of the calls is the layering. One rig, built here from the entry's look, gives them
 * all the same coordinates. The weapon name decides when the left arm is drawn and which hands are
 * painted again over the weapon.
 */
using Cratelore.ArtGen.Drawing;
using Cratelore.ArtGen.Roster;
using SkiaSharp;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>Assembles a whole Vrasker on the model canvas, back to front.</summary>
public static class VraskerPainter
{
    public static void Paint(SKCanvas canvas, VraskerEntry entry, VraskerColors c)
    {
        var look = entry.Look;
        var rig = VraskerRig.For(look);
        var bigFists = look.Weapon == "gauntlets";
        BackPainter.Back(canvas, rig, look, c);
        BackPainter.Tail(canvas, rig, look, c);
        BodyPainter.Legs(canvas, rig, c);
        // Behind a shield or tower the left arm goes in before the torso, so the body overlaps it;
        // with other weapons it comes after the head.
        if (look.Weapon is "shield" or "tower")
            BodyPainter.Arm(canvas, rig, c, right: false, bigFists);
        BodyPainter.Torso(canvas, rig, c);
        if (look.Extra == "scarf") Scarf(canvas, rig, c);
        HeadPainter.BehindHead(canvas, rig, look, c);
        HeadPainter.Head(canvas, rig, look, c);
        HeadPainter.UnderEyes(canvas, rig, look, c);
        FacePainter.Eyes(canvas, rig, look, c);
        FacePainter.Mouth(canvas, rig, look, c);
        HeadPainter.OnHead(canvas, rig, look, c);
        HeadPainter.Extra(canvas, rig, look, c);
        if (look.Weapon is not ("shield" or "tower"))
            BodyPainter.Arm(canvas, rig, c, right: false, bigFists);
        BodyPainter.Arm(canvas, rig, c, right: true, bigFists);
        WeaponPainter.Weapon(canvas, rig, look, c);
        // The weapon has just covered the hand, so the hand is painted again on top and seems to
        // close round the grip. Gauntlets need no second hand, as Arm was already told to draw big
        // fists.
        if (!bigFists && look.Weapon is not ("orb" or "none" or "shield" or "tower" or "blaster"))
            BodyPainter.Hand(canvas, rig, c, rig.RightHand, false);
        if (look.Weapon is "daggers" or "blades")
            BodyPainter.Hand(canvas, rig, c, rig.LeftHand, false);
    }

    private static void Scarf(SKCanvas canvas, VraskerRig rig, VraskerColors c)
    {
        // The head is painted after this and overlaps the top of the band, which starts 0.82 of a
        // head radius below the head's centre, less 6.
        var y = rig.Head.Y + rig.HeadRadius * 0.82f;
        var t = rig.Torso;
        using var band = Shapes.RoundRect(new SKRect(t.MidX - t.Width * 0.42f, y - 6, t.MidX + t.Width * 0.42f, y + 34), 18);
        Ink.Shape(canvas, band, c.Accent);
        using var tail = Shapes.Blob(Shapes.P(t.MidX - t.Width * 0.3f, y + 20), Shapes.P(t.MidX - t.Width * 0.5f, y + 100), Shapes.P(t.MidX - t.Width * 0.28f, y + 110),
            Shapes.P(t.MidX - t.Width * 0.16f, y + 30));
        Ink.Shape(canvas, tail, Palette.Darken(c.Accent, 0.1f));
        Ink.Gloss(canvas, band, 0.5f);
    }
}
