namespace Cratelore.Global.UI;

public enum SmoothSliderMode
{
    /// <summary>A glide to a lower value runs on to the maximum and wraps around from the minimum.</summary>
    OneWay = 0,

    /// <summary>A glide runs straight to the new value, up or down.</summary>
    Arbitrary = 1,
}
