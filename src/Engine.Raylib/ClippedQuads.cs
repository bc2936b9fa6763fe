using System.Numerics;
using Raylib_cs;
using EngineRect = Engine.Maths.Rect;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Where every textured quad of the interface goes to be drawn. Quads that stay upright are clipped
/// to the current mask on the CPU (their rectangle and texture coordinates cut to it, those wholly
/// outside skipped), so masks never interrupt Raylib's batch; only a turned quad that crosses a mask's
/// edge is drawn through a scissor. Can record what it draws, for a plain replay of the same calls.
/// </summary>
public sealed class ClippedQuads
{
    private bool _clipped;
    private EngineRect _clip;
    private bool _scissorOn;
    private (int X, int Y, int Width, int Height) _scissor;

    /// <summary>When set, every Raylib call made here is added to it as well.</summary>
    public List<PlainDrawCall>? Recording { get; set; }

    /// <summary>Scissor changes so far, each a flush of the batch (for measurements).</summary>
    public int ScissorChanges { get; private set; }

    /// <summary>Sets the mask of the quads that follow: a window-pixel rectangle, or none.</summary>
    public void SetClip(bool clipped, EngineRect clip)
    {
        _clipped = clipped;
        _clip = clip;
    }

    /// <summary>Draws as <see cref="RL.DrawTexturePro"/> would, inside the current mask.</summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        if (dest.Width <= 0 || dest.Height <= 0) return;
        if (rotation == 0f)
        {
            if (origin != Vector2.Zero)
            {
                dest.X -= origin.X;
                dest.Y -= origin.Y;
                origin = Vector2.Zero;
            }

            if (_clipped && !QuadClipping.ClipUpright(ref source, ref dest, _clip)) return;
            Unscissored();
            Emit(texture, source, dest, origin, 0f, tint);
            return;
        }

        if (_clipped)
        {
            var bounds = TurnedBounds(dest, origin, rotation);
            if (!Overlaps(bounds, _clip)) return;
            if (!Inside(bounds, _clip))
            {
                Scissored();
                Emit(texture, source, dest, origin, rotation, tint);
                return;
            }
        }

        Unscissored();
        Emit(texture, source, dest, origin, rotation, tint);
    }

    /// <summary>Ends the frame's drawing here: a scissor still on is switched off.</summary>
    public void Finish() => Unscissored();

    private static EngineRect TurnedBounds(Rectangle dest, Vector2 origin, float rotation)
    {
        var radians = rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var at = new Vector2(dest.X, dest.Y);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector2((corner & 1) == 0 ? -origin.X : dest.Width - origin.X, (corner & 2) == 0 ? -origin.Y : dest.Height - origin.Y);
            var p = at + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new EngineRect(minX, minY, maxX - minX, maxY - minY);
    }

    private static bool Overlaps(EngineRect a, EngineRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static bool Inside(EngineRect inner, EngineRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private void Scissored()
    {
        var x = (int)MathF.Floor(_clip.X);
        var y = (int)MathF.Floor(_clip.Y);
        var wanted = (x, y, (int)MathF.Ceiling(_clip.XMax) - x, (int)MathF.Ceiling(_clip.YMax) - y);
        if (_scissorOn && _scissor == wanted) return;
        if (_scissorOn) EndScissor();
        _scissor = wanted;
        _scissorOn = true;
        ScissorChanges++;
        RL.BeginScissorMode(wanted.Item1, wanted.Item2, wanted.Item3, wanted.Item4);
        Recording?.Add(PlainDrawCall.BeginScissor(wanted.Item1, wanted.Item2, wanted.Item3, wanted.Item4));
    }

    private void Unscissored()
    {
        if (_scissorOn) EndScissor();
    }

    private void EndScissor()
    {
        _scissorOn = false;
        ScissorChanges++;
        RL.EndScissorMode();
        Recording?.Add(PlainDrawCall.EndScissor());
    }

    private void Emit(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        RL.DrawTexturePro(texture, source, dest, origin, rotation, tint);
        Recording?.Add(PlainDrawCall.Quad(texture, source, dest, origin, rotation, tint));
    }
}
