using Cratelore.Global.SavingSystem;

namespace Cratelore.Tests.Support;

public static class RecordAssert
{
    /// <summary>Same values, same order of Vraskers, and the same strings and Vraskers shared as one object.</summary>
    public static void Equivalent(PlayerData expected, PlayerData actual)
    {
        Assert.Equal(expected.Nickname, actual.Nickname);
        Assert.Equal(expected.SelectedVraskerNameKey, actual.SelectedVraskerNameKey);
        Assert.Equal(expected.Coins, actual.Coins);
        Assert.Equal(expected.Pass, actual.Pass);
        Assert.Equal(expected.Gems, actual.Gems);
        Assert.Equal(expected.UnlockedVraskers.Count, actual.UnlockedVraskers.Count);
        for (var i = 0; i < expected.UnlockedVraskers.Count; i++)
        {
            var (e, a) = (expected.UnlockedVraskers[i], actual.UnlockedVraskers[i]);
            Assert.Equal(
                (e.NameKey, e.ActualTrophiesAmount, e.MaxReachedTrophiesAmount, e.PowerLevel, e.PowerPoints, e.IsNew),
                (a.NameKey, a.ActualTrophiesAmount, a.MaxReachedTrophiesAmount, a.PowerLevel, a.PowerPoints, a.IsNew));
        }

        Assert.Equal(SharingPattern(expected), SharingPattern(actual));
    }

    /// <summary>For every string and Vrasker slot of the record, the first slot that holds the very same object.</summary>
    public static int[] SharingPattern(PlayerData data)
    {
        var slots = new List<object?> { data.Nickname, data.SelectedVraskerNameKey };
        slots.AddRange(data.UnlockedVraskers.Select(v => v.NameKey));
        slots.AddRange(data.UnlockedVraskers);
        return slots.Select(slot => slot == null ? -1 : slots.FindIndex(other => ReferenceEquals(other, slot))).ToArray();
    }
}
