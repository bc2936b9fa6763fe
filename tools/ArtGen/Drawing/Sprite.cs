/*
 * Pairs a bitmap with a canvas that draws into it and starts out transparent. Painters draw on
 * Canvas and then call Save, which encodes the bitmap and hands the bytes to the writer. Dispose
 * only frees both and writes nothing, so Save has to come first.
 */
using SkiaSharp;

namespace Cratelore.ArtGen.Drawing;

/// <summary>A transparent picture being drawn, saved as PNG when disposed through <see cref="Save"/>.</summary>
public sealed class Sprite : IDisposable
{
    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }
    public int Width => Bitmap.Width;
    public int Height => Bitmap.Height;

    public Sprite(int width, int height)
    {
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(Bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Save(SpriteWriter writer, string relativePath)
    {
        // Finishes pending drawing so that the encoded pixels are complete.
        Canvas.Flush();
        writer.Write(relativePath, Encode(Bitmap));
    }

    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}
