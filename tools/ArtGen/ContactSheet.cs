/*
 * Reads finished sprites back from disk, scales each to fit a square cell and lays them out row by
 * row on one bitmap, which Sprite.Encode turns into PNG bytes. The sprites must be saved first,
 * because Compose decodes the files found through the writer's FullPath.
 */
using Cratelore.ArtGen.Drawing;
using SkiaSharp;

namespace Cratelore.ArtGen;

/// <summary>Lays every written sprite out on one checkered sheet, for looking at the art as a whole.</summary>
public static class ContactSheet
{
    public static void Compose(SpriteWriter writer, IEnumerable<string> paths, string target, int cell, int columns)
    {
        var list = paths.ToList();
        // Rounds up: 9 paths in 4 columns give (9 + 3) / 4 = 3 rows. An empty list gives 0, so the
        // sheet height below falls back to one row.
        var rows = (list.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * cell, Math.Max(rows, 1) * cell);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x3A, 0x3F, 0x4A));
        using var check = new SKPaint { Color = new SKColor(0x46, 0x4C, 0x58) };
        for (var y = 0; y < sheet.Height; y += 16)
            for (var x = (y / 16) % 2 * 16; x < sheet.Width; x += 32)
                canvas.DrawRect(x, y, 16, 16, check);
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < list.Count; i++)
        {
            using var bmp = SKBitmap.Decode(writer.FullPath(list[i]));
            // The smaller ratio keeps the proportions and leaves at least 4 px free on each side;
            // small sprites are enlarged, so a 32 px square in a 128 px cell is scaled by 120 / 32
            // = 3.75.
            var scale = Math.Min((cell - 8f) / bmp.Width, (cell - 8f) / bmp.Height);
            var w = bmp.Width * scale;
            var h = bmp.Height * scale;
            var x = (i % columns) * cell + (cell - w) / 2f;
            var y = (i / columns) * cell + (cell - h) / 2f;
            using var image = SKImage.FromBitmap(bmp);
            canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }
        File.WriteAllBytes(target, Sprite.Encode(sheet));
    }
}
