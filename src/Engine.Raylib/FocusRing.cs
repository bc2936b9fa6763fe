using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the keyboard focus ring, the same on every screen: a light ring with a dark edge, drawn after everything else so no window hides it.</summary>
public static class FocusRing
{
    private const float Gap = 6f;
    private const float Thickness = 5f;
    private static readonly Color Light = new(255, 236, 120, 255);
    private static readonly Color Edge = new(20, 16, 40, 230);

    public static void Draw(KeyboardFocus? focus)
    {
        if (focus?.RingBounds is not { } bounds) return;
        var ring = new Rectangle(bounds.X - Gap, bounds.Y - Gap, bounds.Width + 2 * Gap, bounds.Height + 2 * Gap);
        var outer = new Rectangle(ring.X - 2, ring.Y - 2, ring.Width + 4, ring.Height + 4);
        RL.DrawRectangleRoundedLinesEx(outer, 0.18f, 8, Thickness + 4, Edge);
        RL.DrawRectangleRoundedLinesEx(ring, 0.18f, 8, Thickness, Light);
    }
}
