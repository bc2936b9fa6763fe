using Engine.Core;

namespace Engine.Platform;

/// <summary>The display mode of the running host, which the game sets and the window host follows.</summary>
public static class Display
{
    private static readonly Ambient<DisplayMode> Ambient = new(new DisplayMode());

    public static DisplayMode Current => Ambient.Current;

    public static IDisposable Use(DisplayMode mode) => Ambient.Use(mode);
}
