/*
 * Paints one badge per rank and saves it under ranks/ with a two-digit number. Generate turns the
 * rank into a tier and a step, and Badge stacks the layers for them from the glow at the back to
 * the gloss in front. The tier picks the colours and the outline, adds wings from 3 and a glow and
 * a crown from 5, and at 6 swaps the plain metal for a spectrum. The step affects only Pips.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Items;

/// <summary>
/// The 35 trophy-road badges: seven tiers of five. A tier sets the metal and the outline shape
/// (disc, shield, hexagon, winged shield, winged hexagon, crowned shield, crowned star); the step
/// within a tier adds one pip, so every rank looks a little grander than the one before.
/// </summary>
public static class RankBadgeSprites
{
    public const int Size = 128;
    public const int Tiers = 7;
    public const int StepsPerTier = 5;

    /// <summary>
    /// The tier is the index into this table, so the order is the order of the ranks and there must
    /// be an entry for each of the Tiers. Badge reads only the two colours.
    /// </summary>
    private static readonly (string Name, SKColor Metal, SKColor Gem)[] Metals =
    {
        ("bronze", new SKColor(0xC9, 0x7B, 0x47), new SKColor(0xF2, 0xB4, 0x7A)),
        ("silver", new SKColor(0xB4, 0xC2, 0xD2), new SKColor(0x6F, 0xA8, 0xFF)),
        ("gold", new SKColor(0xF6, 0xC0, 0x35), new SKColor(0xFF, 0x6B, 0x5A)),
        ("jade", new SKColor(0x3F, 0xC8, 0x8A), new SKColor(0xE8, 0xFF, 0xF0)),
        ("sapphire", new SKColor(0x3B, 0x7F, 0xF0), new SKColor(0xC8, 0xF0, 0xFF)),
        ("amethyst", new SKColor(0xA4, 0x52, 0xE8), new SKColor(0xFF, 0xD6, 0x6E)),
        ("radiant", new SKColor(0xF0, 0x4A, 0x6A), new SKColor(0xFF, 0xF2, 0x9A)),
    };

    public static void Generate(SpriteWriter writer)
    {
        for (var rank = 1; rank <= Tiers * StepsPerTier; rank++)
        {
            using var sprite = new Sprite(Size, Size);
            // Ranks count from 1, so 1 is taken off before dividing: rank 13 gives 12 / 5 = 2 and
            // 12 % 5 + 1 = 3, the third step of gold.
            Badge(sprite.Canvas, (rank - 1) / StepsPerTier, (rank - 1) % StepsPerTier + 1);
            sprite.Save(writer, $"ranks/rank_{rank:00}.png");
        }
    }

    private static void Badge(SKCanvas canvas, int tier, int step)
    {
        var (_, metal, gem) = Metals[tier];
        const float cx = 64, cy = 62;
        if (tier >= 5) Ink.Glow(canvas, P(cx, cy), 64, Palette.Lighten(metal, 0.3f), 0.55f);
        // The wings go on before the outline so that the badge covers their roots.
        if (tier >= 3) Wings(canvas, cx, cy + 4, metal, tier);
        using var shape = Outline(tier, cx, cy);
        if (tier == 6)
        {
            var spectrum = new[] { new SKColor(0xFF, 0x5F, 0x8F), new SKColor(0xFF, 0xC9, 0x3C), new SKColor(0x63, 0xF0, 0x8C), new SKColor(0x4F, 0xC8, 0xFF), new SKColor(0xA8, 0x72, 0xFF) };
            using var shader = Ink.Spectrum(shape.Bounds, spectrum, 60f);
            Ink.FillWith(canvas, shape, shader);
            Ink.Stroke(canvas, shape, Palette.Outline(metal), 5);
        }
        else
            Ink.Shape(canvas, shape, metal, 5);
        // Transform changes a path in place, so the inner plate works on a copy; the untouched
        // shape is needed again for the gloss.
        using var inner = new SKPath(shape);
        // Scaling about a point 2 pixels below the centre moves the plate's centre down by about
        // half a pixel, since 2 - 0.74 * 2 = 0.52.
        var m = SKMatrix.CreateScale(0.74f, 0.74f, cx, cy + 2);
        inner.Transform(m);
        Ink.Fill(canvas, inner, Palette.Darken(metal, 0.22f), 0.25f);
        Ink.Stroke(canvas, inner, Palette.Darken(metal, 0.45f), 3);
        using var emblem = SoftStar(cx, cy - 2, 20 + tier * 0.8f, 5, 0.5f);
        Ink.Shape(canvas, emblem, Palette.Lighten(metal, 0.45f), 3.5f);
        using var core = Regular(cx, cy - 1, 6.5f, 4, -90);
        Ink.Shape(canvas, core, gem, 2.5f);
        Pips(canvas, cx, cy, step, metal, gem);
        if (tier >= 5) Crown(canvas, cx, cy - 46, metal);
        Ink.Gloss(canvas, shape, 0.5f);
    }

    /// <summary>
    /// The last arm serves tier 6 but would also accept any other number. The result is a new path
    /// that the caller disposes.
    /// </summary>
    private static SKPath Outline(int tier, float cx, float cy) => tier switch
    {
        0 => Circle(cx, cy, 44),
        1 or 3 or 5 => Shield(cx, cy, 44),
        2 or 4 => Regular(cx, cy, 46, 6, -90),
        _ => SoftStar(cx, cy, 52, 8, 0.78f),
    };

    /// <summary>
    /// The sides are mirrored curves that meet in a point 1.08r below the centre, while the top
    /// bows to about 0.98r above it. For r = 44 that is 47.5 down and 43 up.
    /// </summary>
    private static SKPath Shield(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx - r, cy - r * 0.8f);
        p.QuadTo(cx, cy - r * 1.15f, cx + r, cy - r * 0.8f);
        p.CubicTo(cx + r, cy + r * 0.2f, cx + r * 0.5f, cy + r * 0.8f, cx, cy + r * 1.08f);
        p.CubicTo(cx - r * 0.5f, cy + r * 0.8f, cx - r, cy + r * 0.2f, cx - r, cy - r * 0.8f);
        p.Close();
        return p;
    }

    private static void Pips(SKCanvas canvas, float cx, float cy, int step, SKColor metal, SKColor gem)
    {
        // Pips sit on an arc below the emblem, one per step.
        for (var i = 0; i < step; i++)
        {
            // A single pip gets t = 0 directly, because 0 / 0f would give NaN and lose its
            // position. Otherwise t runs evenly from -0.5 to 0.5.
            var t = step == 1 ? 0f : i / (step - 1f) - 0.5f;
            // With y growing downwards, 90 degrees points straight down. Three pips get 150, 90
            // and 30 degrees and so run from left to right across a 120 degree arc.
            var a = (90f - t * 120f) * MathF.PI / 180f;
            var x = cx + MathF.Cos(a) * 31;
            var y = cy + 2 + MathF.Sin(a) * 28;
            using var pip = Regular(x, y, 6f, 4, -90);
            Ink.Shape(canvas, pip, gem, 2.5f);
        }
    }

    private static void Wings(SKCanvas canvas, float cx, float cy, SKColor metal, int tier)
    {
        var feathers = tier >= 5 ? 4 : 3;
        foreach (var sx in new[] { -1f, 1f })
            for (var i = 0; i < feathers; i++)
            {
                // Further feathers start 10 pixels lower, while their tips drop by 18 and draw in
                // by 4, so the wing fans out. The first goes from 30, -8 to 62, -34 relative to
                // the centre.
                var root = P(cx + sx * 30, cy - 8 + i * 10);
                var tip = P(cx + sx * (62 - i * 4), cy - 34 + i * 18);
                // The midpoint raised by 9 and lowered by 7 gives the feather its width between
                // root and tip.
                using var f = Blob(root, P(Mid(root, tip).X, Mid(root, tip).Y - 9), tip, P(Mid(root, tip).X, Mid(root, tip).Y + 7));
                // Feathers darken downwards, from 0.25 to 0.07 for the fourth. A sixth would push
                // the amount below zero.
                Ink.Shape(canvas, f, Palette.Lighten(metal, 0.25f - i * 0.06f), 3.5f);
            }
    }

    /// <summary>
    /// The crown's gold is the same for any tier; only the jewel takes the metal's colour.
    /// </summary>
    private static void Crown(SKCanvas canvas, float cx, float cy, SKColor metal)
    {
        var gold = new SKColor(0xFF, 0xD2, 0x4A);
        using var crown = Polygon(P(cx - 22, cy + 10), P(cx - 26, cy - 12), P(cx - 11, cy - 2), P(cx, cy - 18), P(cx + 11, cy - 2), P(cx + 26, cy - 12), P(cx + 22, cy + 10));
        Ink.Shape(canvas, crown, gold, 3.5f);
        Ink.Dot(canvas, cx, cy + 2, 3.5f, Palette.Lighten(metal, 0.3f));
    }
}
