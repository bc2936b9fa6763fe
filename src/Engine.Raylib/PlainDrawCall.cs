/*
 * Holds one drawing step as a value, so that a recorded sequence can be drawn again in order: each
 * factory fills only the fields its kind needs, and Replay picks the Raylib call by that kind.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One Raylib call of a recorded frame: a textured quad, or a scissor switched on or off.</summary>
public readonly struct PlainDrawCall
{
    private enum CallKind : byte
    {
        /// <summary>
        /// Being zero, this is also the kind of a default struct value, so IsQuad is true for one.
        /// </summary>
        Quad,
        BeginScissor,
        EndScissor,
    }

    private readonly CallKind _kind;
    /// <summary>
    /// Only the handle and size are held, not the pixels, so the texture must still be loaded at
    /// replay.
    /// </summary>
    private readonly Texture2D _texture;
    private readonly Rectangle _source;
    /// <summary>
    /// For a scissor this holds the clip area; whole pixels survive the trip through float exactly
    /// up to 16,777,216.
    /// </summary>
    private readonly Rectangle _dest;
    private readonly Vector2 _origin;
    private readonly float _rotation;
    private readonly Color _tint;

    private PlainDrawCall(CallKind kind, Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        _kind = kind;
        _texture = texture;
        _source = source;
        _dest = dest;
        _origin = origin;
        _rotation = rotation;
        _tint = tint;
    }

    public bool IsQuad => _kind == CallKind.Quad;

    public static PlainDrawCall Quad(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint) =>
        new(CallKind.Quad, texture, source, dest, origin, rotation, tint);

    public static PlainDrawCall BeginScissor(int x, int y, int width, int height) =>
        new(CallKind.BeginScissor, default, default, new Rectangle(x, y, width, height), default, 0, default);

    public static PlainDrawCall EndScissor() => new(CallKind.EndScissor, default, default, default, default, 0, default);

    /// <summary>Makes the call again, straight to Raylib.</summary>
    public void Replay()
    {
        switch (_kind)
        {
            case CallKind.Quad:
                RL.DrawTexturePro(_texture, _source, _dest, _origin, _rotation, _tint);
                break;
            case CallKind.BeginScissor:
                RL.BeginScissorMode((int)_dest.X, (int)_dest.Y, (int)_dest.Width, (int)_dest.Height);
                break;
            // Only EndScissor gets here; Raylib keeps no scissor stack, so clipping goes off
            // entirely.
            default:
                RL.EndScissorMode();
                break;
        }
    }
}
