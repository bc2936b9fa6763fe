namespace Cratelore.Vraskers;

/// <summary>A Vrasker's fighting role. The value names form translation keys ("Tank" + "Class"), so keep their spelling.</summary>
public enum VraskerClass
{
    DamageDealer = 0,
    Tank = 1,
    Assassin = 2,
    Support = 3,
    Hybrid = 4,
}
