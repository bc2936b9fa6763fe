/*
 * Supplies the fixed coordinates that the painters draw to, so a body shape or pose is changed
 * here and not in each painter. For with a look picks the shape by name through the other For,
 * which hands a few measurements to Make, and Make derives shoulders and hands from the torso and
 * limb width. A raised pose then gets a copy with a different right hand.
 */
using SkiaSharp;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>
/// Where the parts of a Vrasker sit on the 512 by 640 model canvas, chosen by its body shape.
/// "Left" and "right" are as the viewer sees them.
/// </summary>
public sealed class VraskerRig
{
    public const float Width = 512f;
    public const float Height = 640f;
    /// <summary>
    /// Y grows downwards, so the serpent and robe torsos, which end at 604, touch this line, while
    /// the ghost's ends 14 above it.
    /// </summary>
    public const float Ground = 604f;

    public required string Body { get; init; }
    public required SKPoint Head { get; init; }
    public required float HeadRadius { get; init; }
    public required SKRect Torso { get; init; }
    public required SKPoint LeftHand { get; init; }
    public required SKPoint RightHand { get; init; }
    public required SKPoint LeftShoulder { get; init; }
    public required SKPoint RightShoulder { get; init; }
    public required float LimbWidth { get; init; }
    public required bool HasLegs { get; init; }
    public required float LegLength { get; init; }

    /// <summary>
    /// Heads are slightly wider than tall: a radius of 104 gives 110.24 across and 98.8 down from
    /// the centre.
    /// </summary>
    public float HeadRx => HeadRadius * 1.06f;
    public float HeadRy => HeadRadius * 0.95f;

    public static VraskerRig For(Roster.LookSpec look)
    {
        var rig = For(look.Body);
        // Only the right hand moves. For "pear" it goes from (388.2, 491.8) to (390.4, 364.9),
        // which is above the shoulder at 417.7; any other pose keeps the lowered hand.
        if (look.Pose != "raise") return rig;
        return new VraskerRig
        {
            Body = rig.Body, Head = rig.Head, HeadRadius = rig.HeadRadius, Torso = rig.Torso,
            LeftShoulder = rig.LeftShoulder, RightShoulder = rig.RightShoulder, LeftHand = rig.LeftHand,
            RightHand = new SKPoint(rig.Torso.Right + rig.LimbWidth * 1.1f, rig.RightShoulder.Y - rig.LimbWidth * 1.2f),
            LimbWidth = rig.LimbWidth, HasLegs = rig.HasLegs, LegLength = rig.LegLength,
        };
    }

    /// <summary>
    /// A name not listed gets the measurements of the last arm without an error, yet Body still
    /// holds the name as given, so code that tests Body sees the unknown name.
    /// </summary>
    public static VraskerRig For(string body) => body switch
    {
        "pear" => Make(body, 252, 104, new SKRect(170, 360, 342, 566), 44, 34),
        "tall" => Make(body, 232, 100, new SKRect(180, 340, 332, 560), 40, 40),
        "block" => Make(body, 262, 108, new SKRect(140, 370, 372, 566), 50, 30),
        "bean" => Make(body, 268, 118, new SKRect(182, 396, 330, 562), 38, 34),
        "serpent" => Make(body, 226, 98, new SKRect(196, 330, 316, 604), 36, 0, legs: false),
        "ghost" => Make(body, 236, 102, new SKRect(170, 330, 342, 590), 38, 0, legs: false),
        "golem" => Make(body, 236, 84, new SKRect(126, 316, 386, 560), 62, 40),
        "slim" => Make(body, 214, 92, new SKRect(204, 326, 308, 520), 24, 80),
        "robe" => Make(body, 240, 100, new SKRect(166, 340, 346, 604), 40, 0, legs: false),
        _ => Make(body, 260, 112, new SKRect(160, 372, 352, 566), 44, 34),
    };

    private static VraskerRig Make(string body, float headY, float headR, SKRect torso, float limb, float legLength, bool legs = true)
    {
        // Shoulders sit 28% and hands 64% of the way down the torso. For "pear", with top 360 and
        // height 206, that is 417.7 and 491.8.
        var shoulderY = torso.Top + torso.Height * 0.28f;
        var handY = torso.Top + torso.Height * 0.64f;
        // Hands hang a little more than one limb width outside the torso: for "pear" 46.2, so the
        // left hand is at 170 - 46.2 = 123.8.
        var reach = limb * 1.05f;
        return new VraskerRig
        {
            Body = body,
            Head = new SKPoint(256, headY),
            HeadRadius = headR,
            Torso = torso,
            LeftShoulder = new SKPoint(torso.Left + limb * 0.5f, shoulderY),
            RightShoulder = new SKPoint(torso.Right - limb * 0.5f, shoulderY),
            LeftHand = new SKPoint(torso.Left - reach, handY),
            RightHand = new SKPoint(torso.Right + reach, handY),
            LimbWidth = limb,
            HasLegs = legs,
            LegLength = legLength,
        };
    }
}
