namespace Cratelore.ArtGen.Roster;

/// <summary>The parts a Vrasker is assembled from; each value names a shape the painters know.</summary>
public sealed class LookSpec
{
    public string Body { get; set; } = "round";
    public string Ears { get; set; } = "none";
    public float EarSize { get; set; } = 1f;
    public string Eyes { get; set; } = "big";
    public string Mouth { get; set; } = "smile";
    public string Tail { get; set; } = "none";
    public string Back { get; set; } = "none";
    public string Weapon { get; set; } = "none";
    public string Extra { get; set; } = "none";
    /// <summary>"stand", or "raise" to lift the weapon hand above the shoulder.</summary>
    public string Pose { get; set; } = "stand";
    public bool Iridescent { get; set; }
}
