namespace Cratelore.Vraskers;

/// <summary>The stored progress of one unlocked Vrasker. Field order is the order in the save file.</summary>
[Serializable]
public class UnlockedVraskerData
{
    public const string StartingVraskerNameKey = "QuennaName";
    public const int MinTrophiesAmount = 0;
    public const int MinRank = 1;
    public const int MaxRank = 35;
    public const int MinPowerPoints = 0;

    public string NameKey;
    public int ActualTrophiesAmount;
    public int MaxReachedTrophiesAmount;
    public int PowerLevel = 1;
    public int PowerPoints;
    public bool IsNew;

    public UnlockedVraskerData(string nameKey)
    {
        NameKey = nameKey;
    }
}
