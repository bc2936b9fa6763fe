namespace Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one window pixel.</summary>
    ConstantPixelSize,

    /// <summary>The canvas is scaled so that its reference resolution fits the window.</summary>
    ScaleWithScreenSize,
}
