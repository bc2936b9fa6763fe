using Engine.Raylib;
using Raylib_cs;
using EngineRect = Engine.Maths.Rect;

namespace Cratelore.Tests.Drawing;

public class QuadClippingTests
{
    private static readonly EngineRect Mask = new(100, 100, 200, 100);

    [Theory]
    // Inside the mask: drawn as it is.
    [InlineData(120, 120, 40, 40, 0, 0, 64, 64, true, 120, 120, 40, 40, 0, 0, 64, 64)]
    // Wholly outside: not drawn at all.
    [InlineData(10, 10, 40, 40, 0, 0, 64, 64, false, 10, 10, 40, 40, 0, 0, 64, 64)]
    [InlineData(300, 120, 40, 40, 0, 0, 64, 64, false, 300, 120, 40, 40, 0, 0, 64, 64)]
    // Across the top-left corner: a quarter left, and the quarter of the texture under it.
    [InlineData(80, 80, 40, 40, 0, 0, 64, 64, true, 100, 100, 20, 20, 32, 32, 32, 32)]
    // Across the bottom edge, from an offset part of an atlas.
    [InlineData(150, 180, 20, 40, 10, 20, 10, 20, true, 150, 180, 20, 20, 10, 20, 10, 10)]
    // Mirrored across: the cut follows the flipped coordinates.
    [InlineData(280, 120, 40, 40, 64, 0, -64, 64, true, 280, 120, 20, 40, 64, 0, -32, 64)]
    public void AnUprightQuadIsCutToTheMaskWithItsTexture(
        float x, float y, float w, float h, float u, float v, float uw, float vh, bool drawn,
        float ex, float ey, float ew, float eh, float eu, float ev, float euw, float evh)
    {
        var dest = new Rectangle(x, y, w, h);
        var source = new Rectangle(u, v, uw, vh);

        Assert.Equal(drawn, QuadClipping.ClipUpright(ref source, ref dest, Mask));

        if (!drawn) return;
        Assert.Equal((ex, ey, ew, eh), (dest.X, dest.Y, dest.Width, dest.Height));
        Assert.Equal((eu, ev, euw, evh), (source.X, source.Y, source.Width, source.Height));
    }
}
