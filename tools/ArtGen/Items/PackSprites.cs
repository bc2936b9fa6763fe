/*
 * Paints the coin and gem pack pictures and saves them under packs/. Pack lays a ground shadow on
 * a fresh sprite, runs the callback for the contents and saves the result. The callbacks build on
 * CoinPile, Sack, Chest and GemCluster, which in turn draw coins and gems through Emblems. Scatter
 * comes from generators made from a string key, and the draws are taken in sequence, so adding or
 * reordering one shifts the values that follow it.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;
using static Cratelore.ArtGen.Drawing.Shapes;

namespace Cratelore.ArtGen.Items;

/// <summary>Resource packs: a small, a medium and a large picture for coins and for gems.</summary>
public static class PackSprites
{
    public const int Size = 256;

    public static void Generate(SpriteWriter writer)
    {
        Pack(writer, "coins_small", c => CoinPile(c, 3, 1));
        Pack(writer, "coins_medium", c =>
        {
            Sack(c, new SKColor(0xB9, 0x7A, 0x45));
            // Coins are painted from the bottom up, 9 pixels apart, so that a higher one covers
            // most of the one beneath: the centres run from 214 to 187.
            for (var k = 0; k < 4; k++) Emblems.CoinFlat(c, 58, 214 - k * 9, 30, 4.5f);
            for (var k = 0; k < 3; k++) Emblems.CoinFlat(c, 200, 216 - k * 9, 28, 4.5f);
            Emblems.Coin(c, 92, 200, 24, 4.5f);
        });
        Pack(writer, "coins_large", c => { Chest(c, new SKColor(0xA0, 0x5A, 0x2E), false); });
        Pack(writer, "gems_small", c => GemCluster(c, 3, 1));
        Pack(writer, "gems_medium", c => GemCluster(c, 6, 2));
        Pack(writer, "gems_large", c => { Chest(c, new SKColor(0x6E, 0x3E, 0xB0), true); });
    }

    private static void Pack(SpriteWriter writer, string name, Action<SKCanvas> draw)
    {
        using var sprite = new Sprite(Size, Size);
        using (var shadow = Oval(128, 222, 96, 16))
            Ink.Flat(sprite.Canvas, shadow, Palette.WithAlpha(Palette.Ink, 0.3f));
        draw(sprite.Canvas);
        sprite.Save(writer, $"packs/{name}.png");
    }

    private static void CoinPile(SKCanvas canvas, int stacks, int size, float baseY = 210)
    {
        var rng = SeededRandom.For($"coins{stacks}{size}");
        var r = 30f + size * 4;
        for (var s = 0; s < stacks; s++)
        {
            // The stacks are spread evenly around 128: three stacks with r = 34 stand at 85.5, 128
            // and 170.5. Dividing by 2f keeps the half step that an even number of stacks needs.
            var x = 128 + (s - (stacks - 1) / 2f) * r * 1.25f;
            // The cast drops the fraction: at size 1 a draw of 0.6 gives 3 + (int)2.4 = 5 coins.
            var height = 3 + (int)(rng.NextFloat() * (2 + size * 2));
            var y = baseY - (s % 2) * 6;
            for (var k = 0; k < height; k++)
                Emblems.CoinFlat(canvas, x, y - k * r * 0.3f, r, 4.5f);
        }
        // One upright coin is placed above the stacks and painted last. With size 1 its centre is
        // at about 138, 108.
        Emblems.Coin(canvas, 128 + r * 0.3f, baseY - r * 2.6f - size * 14, r * 0.9f, 5);
    }

    private static void Sack(SKCanvas canvas, SKColor cloth)
    {
        using var sack = Blob(P(128, 50), P(170, 78), P(214, 150), P(200, 212), P(128, 222), P(56, 212), P(42, 150), P(86, 78));
        Ink.Shape(canvas, sack, cloth);
        using var tie = RoundRect(new SKRect(96, 66, 160, 84), 8);
        Ink.Shape(canvas, tie, new SKColor(0xE6, 0x4B, 0x5A), 5);
        using var top = Blob(P(100, 68), P(110, 36), P(128, 50), P(146, 36), P(156, 68));
        Ink.Shape(canvas, top, Palette.Lighten(cloth, 0.1f));
        Emblems.Coin(canvas, 128, 140, 34, 5);
        Ink.Gloss(canvas, sack, 0.35f);
    }

    private static void Chest(SKCanvas canvas, SKColor wood, bool gems)
    {
        var body = new SKRect(40, 130, 216, 222);
        Ink.Glow(canvas, P(128, 110), 120, gems ? new SKColor(0xFF, 0x9B, 0xEB) : new SKColor(0xFF, 0xE0, 0x70), 0.9f);
        var rng = SeededRandom.For(gems ? "chest-gems" : "chest-coins");
        // The contents must be painted before the box, whose front and rim then hide their lower
        // parts; that makes them look as if they lie inside.
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(62, 194);
            var y = rng.Range(92, 138);
            // Gems 0, 3, 6, 9 and 12 are blue. The others pass null, for which Gem uses its
            // default pink.
            if (gems) Emblems.Gem(canvas, x, y, rng.Range(16, 24), 4, i % 3 == 0 ? new SKColor(0x4F, 0xC8, 0xFF) : null);
            else Emblems.Coin(canvas, x, y, rng.Range(16, 22), 4);
        }
        using var chest = RoundRect(body, 16);
        Ink.Shape(canvas, chest, wood);
        using var rim = RoundRect(new SKRect(34, 126, 222, 146), 8);
        Ink.Shape(canvas, rim, new SKColor(0xFF, 0xD5, 0x5A), 5);
        foreach (var x in new[] { 72f, 184f })
        {
            using var band = RoundRect(new SKRect(x - 11, 140, x + 11, 222), 5);
            Ink.Shape(canvas, band, new SKColor(0xFF, 0xD5, 0x5A), 5);
        }
        using var plate = RoundRect(new SKRect(106, 150, 150, 194), 10);
        Ink.Shape(canvas, plate, new SKColor(0xFF, 0xD5, 0x5A), 5);
        if (gems) Emblems.Gem(canvas, 128, 172, 15, 4);
        else Emblems.Coin(canvas, 128, 172, 15, 4);
        Ink.Gloss(canvas, chest, 0.3f);
        for (var i = 0; i < 5; i++)
        {
            // The sparkles go on with the generator that placed the contents, so a change to the
            // number of coins or gems, or to their draws, moves the sparkles too.
            using var sparkle = SoftStar(rng.Range(40, 216), rng.Range(30, 100), rng.Range(6, 12), 4, 0.3f);
            Ink.Flat(canvas, sparkle, SKColors.White);
        }
    }

    private static void GemCluster(SKCanvas canvas, int count, int size)
    {
        var rng = SeededRandom.For($"gems{count}");
        var colors = new[] { Emblems.GemPink, new SKColor(0x4F, 0xC8, 0xFF), new SKColor(0x63, 0xE0, 0x8C), new SKColor(0xB0, 0x72, 0xFF) };
        var spots = new List<(float X, float Y, float R)>();
        for (var i = 0; i < count; i++)
        {
            // The first three gems form the front row and any beyond them a row 58 pixels higher.
            // A count of 6 gives two rows of three, centred on 66, 128 and 190 before the random
            // shift; a larger count would only widen the upper row.
            var row = i < 3 ? 0 : 1;
            var col = row == 0 ? i : i - 3;
            var inRow = row == 0 ? Math.Min(count, 3) : count - 3;
            var x = 128 + (col - (inRow - 1) / 2f) * (size == 1 ? 70 : 62) + rng.Range(-6, 6);
            // With two rows the front one starts lower, at 188 instead of 170, to make room for
            // the one above.
            var y = (count > 3 ? 188 : 170) - row * 58 + rng.Range(-6, 6);
            spots.Add((x, y, (size == 1 ? 44 : 38) + rng.Range(-4, 4)));
        }
        if (size > 1) Ink.Glow(canvas, P(128, 150), 110, Emblems.GemPink, 0.55f);
        // Reversing the list paints the upper row first, so that the front gems overlap it. The
        // colour follows from the shifted position, not the index: x + y = 254 gives 254 % 4 = 2,
        // the third colour. Neighbours can therefore match, and moving a gem can recolour it.
        foreach (var (x, y, r) in spots.AsEnumerable().Reverse())
            Emblems.Gem(canvas, x, y, r, 5, colors[(int)(x + y) % colors.Length]);
    }
}
