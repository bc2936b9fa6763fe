/*
 * Paints the interface icons and saves them as separate PNG pictures under icons/. Generate pairs
 * a file name with a drawing callback, and Icon makes a fresh sprite, runs the callback on its
 * canvas and saves the result. The drawings use literal pixel positions around the centre 48, 48,
 * and later shapes cover earlier ones. Pickaxe, Sword and Shield hold the longer drawings, and the
 * last two are reused with other colours, angles or scales. Code that turns or clips the canvas
 * wraps that in Save and Restore, so the shapes after it are unaffected.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Items;

/// <summary>Interface icons: mining pickaxe, close, home, collection, edit, lock, upgrade, new, the five classes and the three ratings.</summary>
public static class IconSprites
{
    /// <summary>
    /// The drawings don't scale with this value: at 128 they would still fill only the upper left
    /// 96 pixels.
    /// </summary>
    public const int Size = 96;
    private static readonly SKColor Steel = new(0xC9, 0xD3, 0xDD);
    private static readonly SKColor Wood = new(0xB0, 0x72, 0x3E);
    private static readonly SKColor Red = new(0xEE, 0x46, 0x56);
    private static readonly SKColor Green = new(0x52, 0xC9, 0x4E);
    private static readonly SKColor Blue = new(0x3B, 0x8E, 0xF0);
    private static readonly SKColor Yellow = new(0xFF, 0xC8, 0x2E);
    private static readonly SKColor Purple = new(0xA6, 0x53, 0xEA);

    /// <summary>
    /// The names given here become file names, so renaming an icon moves its output, and using a
    /// name twice would send two pictures to the same path.
    /// </summary>
    public static void Generate(SpriteWriter writer)
    {
        Icon(writer, "pickaxe", Pickaxe);
        Icon(writer, "close", c =>
        {
            using var disc = Circle(48, 48, 40);
            Ink.Shape(c, disc, Red);
            foreach (var a in new[] { 45f, -45f })
            {
                // Save and Restore undo the turn in each pass. Without them the second bar would
                // be turned by 45 - 45 = 0 degrees and lie flat instead of completing the cross.
                // The bar is centred on the pivot, so both bars cross at 48, 48.
                c.Save();
                c.RotateDegrees(a, 48, 48);
                using var bar = RoundRect(new SKRect(22, 41, 74, 55), 7);
                Ink.Shape(c, bar, SKColors.White, 4);
                c.Restore();
            }
            Ink.Gloss(c, disc, 0.5f);
        });
        Icon(writer, "home", c =>
        {
            using var walls = RoundRect(new SKRect(22, 42, 74, 86), 6);
            Ink.Shape(c, walls, new SKColor(0xF4, 0xE6, 0xC8));
            using var door = RoundRect(new SKRect(40, 58, 56, 86), 5);
            Ink.Shape(c, door, Wood, 4);
            // The roof comes after the walls because its base at 48 overlaps their top edge at 42
            // and has to hide it.
            using var roof = Polygon(P(48, 8), P(90, 48), P(6, 48));
            Ink.Shape(c, roof, Blue);
            Ink.Gloss(c, roof, 0.5f);
        });
        Icon(writer, "collection", c =>
        {
            var colors = new[] { Green, Blue, Purple, Yellow };
            for (var i = 0; i < 4; i++)
            {
                // The remainder gives the column and the whole quotient the row: i = 3 lands at
                // 50, 50 and ends at 82, which leaves the same 14 pixel margin as on the other
                // side. A step of 36 with cards of 32 keeps 4 pixels between them. The loop's
                // limit must match the number of colours.
                var x = 14 + (i % 2) * 36;
                var y = 14 + (i / 2) * 36;
                using var card = RoundRect(new SKRect(x, y, x + 32, y + 32), 8);
                Ink.Shape(c, card, colors[i], 4.5f);
                Ink.Gloss(c, card, 0.5f);
            }
        });
        Icon(writer, "edit", c =>
        {
            c.Save();
            // The pencil is laid out upright and turned clockwise as a whole, which carries its
            // tip from 48, 88 to about 20, 76 at the lower left.
            c.RotateDegrees(45, 48, 48);
            using var body = RoundRect(new SKRect(38, 8, 58, 66), 4);
            Ink.Shape(c, body, Yellow, 5);
            using var tip = Polygon(P(38, 66), P(58, 66), P(48, 88));
            Ink.Shape(c, tip, new SKColor(0xF4, 0xD9, 0xB0), 5);
            using var eraser = RoundRect(new SKRect(38, 4, 58, 18), 4);
            Ink.Shape(c, eraser, Red, 5);
            c.Restore();
        });
        Icon(writer, "lock", c =>
        {
            using var shackle = new SKPath();
            // A start of 180 and a sweep of 180 trace the upper half of the oval from left to
            // right, leaving it open below.
            shackle.AddArc(new SKRect(28, 14, 68, 58), 180, 180);
            // The 17 wide dark stroke shows 4 pixels on either side of the 9 wide steel one, which
            // outlines an arc that has no area to fill.
            Ink.Stroke(c, shackle, Palette.Ink, 17);
            Ink.Stroke(c, shackle, Steel, 9);
            using var body = RoundRect(new SKRect(20, 40, 76, 86), 12);
            Ink.Shape(c, body, Yellow);
            using var hole = Circle(48, 60, 7);
            Ink.Flat(c, hole, Palette.Ink);
            // The slot starts at 62, inside the circle that ends at 67, so the two flat shapes
            // merge into one keyhole.
            using var slot = RoundRect(new SKRect(45, 62, 51, 76), 3);
            Ink.Flat(c, slot, Palette.Ink);
            Ink.Gloss(c, body, 0.5f);
        });
        Icon(writer, "upgrade", c =>
        {
            using var arrow = Polygon(P(48, 8), P(86, 48), P(64, 48), P(64, 88), P(32, 88), P(32, 48), P(10, 48));
            Ink.Shape(c, arrow, Green);
            Ink.Gloss(c, arrow, 0.6f);
        });
        Icon(writer, "new", c =>
        {
            using var burst = Star(48, 48, 44, 12, 0.78f);
            Ink.Shape(c, burst, Red);
            using var star = SoftStar(48, 49, 20, 5, 0.5f);
            Ink.Shape(c, star, SKColors.White, 4);
        });
        Icon(writer, "class_damage_dealer", c => Sword(c, 48, 48, -45, Steel));
        Icon(writer, "class_tank", c => Shield(c, Blue));
        Icon(writer, "class_assassin", c =>
        {
            // Opposite angles about a shared centre cross the two swords. The mask is painted
            // afterwards so that it lies over the crossing blades.
            Sword(c, 48, 52, -45, Steel, 0.75f);
            Sword(c, 48, 52, 45, Steel, 0.75f);
            using var mask = Blob(P(14, 30), P(48, 22), P(82, 30), P(70, 50), P(48, 42), P(26, 50));
            Ink.Shape(c, mask, Purple, 4.5f);
            Ink.Dot(c, 34, 36, 5, SKColors.White);
            Ink.Dot(c, 62, 36, 5, SKColors.White);
        });
        Icon(writer, "class_support", c =>
        {
            using var heart = new SKPath();
            // The outline runs from the bottom point up the left side to the notch at 48, 30 and
            // down the right. The control points are mirrored about x = 48, so an edit on one side
            // needs its twin: 28 on the left matches 68 on the right.
            heart.MoveTo(48, 84);
            heart.CubicTo(10, 58, 8, 30, 28, 20);
            heart.CubicTo(40, 14, 48, 24, 48, 30);
            heart.CubicTo(48, 24, 56, 14, 68, 20);
            heart.CubicTo(88, 30, 86, 58, 48, 84);
            heart.Close();
            Ink.Shape(c, heart, Green);
            using var plus = Polygon(P(43, 34), P(53, 34), P(53, 44), P(63, 44), P(63, 54), P(53, 54), P(53, 64), P(43, 64), P(43, 54), P(33, 54), P(33, 44), P(43, 44));
            Ink.Shape(c, plus, SKColors.White, 3.5f);
            Ink.Gloss(c, heart, 0.5f);
        });
        Icon(writer, "class_hybrid", c =>
        {
            Sword(c, 40, 52, -45, Steel, 0.85f);
            using var star = SoftStar(64, 34, 22, 5, 0.5f);
            Ink.Shape(c, star, Yellow, 4.5f);
            Ink.Gloss(c, star, 0.6f);
        });
        // The same sword at the same place and angle serves the damage dealer icon, so only the
        // blade colour tells them apart; the next icon reuses the tank's shield in the same way.
        Icon(writer, "stat_offense", c => Sword(c, 48, 48, -45, Red));
        Icon(writer, "stat_defense", c => Shield(c, Steel));
        Icon(writer, "stat_utility", c =>
        {
            using var gear = Star(48, 48, 40, 8, 0.8f);
            Ink.Shape(c, gear, Yellow);
            // The hub is painted in a darker yellow rather than cut out, so the middle of the gear
            // isn't transparent.
            using var hole = Circle(48, 48, 13);
            Ink.Shape(c, hole, Palette.Darken(Yellow, 0.35f), 4);
            Ink.Gloss(c, gear, 0.5f);
        });
    }

    /// <summary>
    /// A new sprite per icon means that canvas state left by one callback can't reach the next. The
    /// sprite is disposed on return, so a callback must not keep the canvas.
    /// </summary>
    private static void Icon(SpriteWriter writer, string name, Action<SKCanvas> draw)
    {
        using var sprite = new Sprite(Size, Size);
        draw(sprite.Canvas);
        sprite.Save(writer, $"icons/{name}.png");
    }

    private static void Pickaxe(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-40, 48, 48);
        using var handle = RoundRect(new SKRect(42, 22, 54, 92), 6);
        Ink.Shape(c, handle, Wood, 5);
        using var head = new SKPath();
        head.MoveTo(6, 42);
        // The middle of such a curve lies halfway between the control point and the chord: the
        // outer edge peaks at y = 18 and the inner one at 32. The head is therefore 14 thick in
        // the centre and tapers to its ends, although the control point at -6 is outside the
        // canvas.
        head.QuadTo(48, -6, 90, 42);
        head.LineTo(84, 46);
        head.QuadTo(48, 18, 12, 46);
        head.Close();
        Ink.Shape(c, head, Steel, 5);
        using var band = RoundRect(new SKRect(38, 14, 58, 30), 5);
        Ink.Shape(c, band, Yellow, 4);
        c.Restore();
    }

    /// <summary>
    /// The sword is laid out around 0, 0 with its tip at -42 and the end of its grip at 42, so x
    /// and y name its midpoint. At angle 0 it points up, and at -45 to the upper left.
    /// </summary>
    private static void Sword(SKCanvas c, float x, float y, float angle, SKColor blade, float scale = 1f)
    {
        c.Save();
        // The order matters: moving first puts the local origin at x, y, and the turn and the
        // scale then work around that point. The scale also thins the outlines, so a line of 4.5
        // becomes about 3.4 at 0.75.
        c.Translate(x, y);
        c.RotateDegrees(angle);
        c.Scale(scale);
        using var b = Polygon(P(-8, 18), P(-8, -28), P(0, -42), P(8, -28), P(8, 18));
        Ink.Shape(c, b, blade, 4.5f);
        using var guard = RoundRect(new SKRect(-20, 16, 20, 26), 5);
        Ink.Shape(c, guard, Yellow, 4);
        using var grip = RoundRect(new SKRect(-5, 24, 5, 42), 4);
        Ink.Shape(c, grip, Wood, 4);
        c.Restore();
    }

    private static void Shield(SKCanvas c, SKColor color)
    {
        using var shield = new SKPath();
        shield.MoveTo(14, 20);
        shield.QuadTo(48, 6, 82, 20);
        shield.CubicTo(82, 56, 66, 76, 48, 88);
        shield.CubicTo(30, 76, 14, 56, 14, 20);
        shield.Close();
        Ink.Shape(c, shield, color);
        using var stripe = Polygon(P(44, 14), P(52, 14), P(52, 84), P(44, 84));
        // Save and Restore limit the clip to the stripe. The gloss follows after Restore so that
        // it is drawn with the canvas as it was.
        c.Save();
        c.ClipPath(shield, SKClipOperation.Intersect, true);
        Ink.Flat(c, stripe, Palette.Lighten(color, 0.35f));
        c.Restore();
        Ink.Gloss(c, shield, 0.55f);
    }
}
