namespace Engine.Routines;

/// <summary>Resumes a routine once the given seconds of scaled time have passed. A wait can be yielded again and again.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    /// <summary>
    /// The wait kept in <paramref name="kept"/> when it waits <paramref name="seconds"/>, else a new one kept there:
    /// a routine started again and again waits so without making a wait each time.
    /// </summary>
    public static WaitForSeconds Reuse(ref WaitForSeconds? kept, float seconds)
    {
        if (kept == null || kept.Seconds != seconds) kept = new WaitForSeconds(seconds);
        return kept;
    }
}
