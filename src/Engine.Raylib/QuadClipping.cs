using Raylib_cs;
using EngineRect = Engine.Maths.Rect;

namespace Engine.Raylib;

/// <summary>Cuts an upright textured quad to a mask rectangle, its texture coordinates with it.</summary>
public static class QuadClipping
{
    /// <summary>
    /// Cuts <paramref name="dest"/> (window pixels) to <paramref name="clip"/> and <paramref name="source"/>
    /// (texture pixels) in proportion; false when nothing of the quad is left. Texture coordinates follow
    /// the rectangle linearly, so a flipped source (a negative width or height) is cut the same way.
    /// </summary>
    public static bool ClipUpright(ref Rectangle source, ref Rectangle dest, EngineRect clip)
    {
        var x0 = MathF.Max(dest.X, clip.X);
        var y0 = MathF.Max(dest.Y, clip.Y);
        var x1 = MathF.Min(dest.X + dest.Width, clip.XMax);
        var y1 = MathF.Min(dest.Y + dest.Height, clip.YMax);
        if (x1 <= x0 || y1 <= y0) return false;
        if (x0 == dest.X && y0 == dest.Y && x1 == dest.X + dest.Width && y1 == dest.Y + dest.Height) return true;
        var du = source.Width / dest.Width;
        var dv = source.Height / dest.Height;
        source = new Rectangle(source.X + (x0 - dest.X) * du, source.Y + (y0 - dest.Y) * dv, (x1 - x0) * du, (y1 - y0) * dv);
        dest = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        return true;
    }
}
