namespace Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one window pixel.</summary>
    ConstantPixelSize,

    /// <summary>The canvas is scaled so that its reference resolution fits the window.</summary>
    ScaleWithScreenSize,

    /// <summary>
    /// The canvas is scaled so that the whole reference resolution stays inside the window: the tighter of
    /// width and height decides, and the other direction gains room.
    /// </summary>
    Expand,
}
