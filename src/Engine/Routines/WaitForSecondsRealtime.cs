namespace Engine.Routines;

/// <summary>Resumes a routine once the given seconds of unscaled time have passed.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
