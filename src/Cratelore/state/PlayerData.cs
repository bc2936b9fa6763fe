using Cratelore.Vraskers;
using Cratelore.VraskPass;

namespace Cratelore.Global.SavingSystem;

/// <summary>All progress of the local player. Field order is the order in the save file.</summary>
[Serializable]
public class PlayerData
{
    public const int MinCurrencyAmount = 0;

    public string? Nickname;
    public string SelectedVraskerNameKey;
    public int Coins;
    public PassInfo Pass;
    public int Gems;
    public List<UnlockedVraskerData> UnlockedVraskers;

    /// <summary>A fresh record: the starting Vrasker unlocked and selected, nothing else owned.</summary>
    public PlayerData()
    {
        SelectedVraskerNameKey = UnlockedVraskerData.StartingVraskerNameKey;
        Pass = PassInfo.Default;
        UnlockedVraskers = [new UnlockedVraskerData(UnlockedVraskerData.StartingVraskerNameKey)];
    }

    internal PlayerData(
        string? nickname,
        string selectedVraskerNameKey,
        int coins,
        PassInfo pass,
        int gems,
        List<UnlockedVraskerData> unlockedVraskers)
    {
        Nickname = nickname;
        SelectedVraskerNameKey = selectedVraskerNameKey;
        Coins = coins;
        Pass = pass;
        Gems = gems;
        UnlockedVraskers = unlockedVraskers;
    }
}
