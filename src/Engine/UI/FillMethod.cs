namespace Engine.UI;

public enum FillMethod
{
    /// <summary>From the left edge (from the right one when the origin is reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (from the top one when the origin is reversed).</summary>
    Vertical,
}
