namespace Engine.Tweens;

/// <summary>How a tween plays its loops after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate between forwards and backwards.</summary>
    Yoyo,
}
