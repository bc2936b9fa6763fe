namespace Engine.Routines;

/// <summary>Resumes a routine once the given seconds of scaled time have passed.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
