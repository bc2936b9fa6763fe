using EngineColor = Engine.Maths.Color;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Engine colours as Raylib colours, each channel clamped to 0..1 and rounded.</summary>
public static class RaylibColors
{
    public static RaylibColor ToRaylib(EngineColor c, float alpha = 1f) => new(
        ToByte(c.R),
        ToByte(c.G),
        ToByte(c.B),
        ToByte(c.A * alpha));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
