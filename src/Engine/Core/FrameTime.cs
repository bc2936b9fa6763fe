namespace Engine.Core;

/// <summary>
/// Time as the host supplies it, one step per frame. Scaled time follows <see cref="TimeScale"/>;
/// waits and tweens use scaled time unless they say otherwise.
/// </summary>
public sealed class FrameTime
{
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0 || float.IsNaN(unscaledDelta)) unscaledDelta = 0;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }
}
