using System.Globalization;
using Cratelore.Vraskers;
using Cratelore.VraskPass;
using Engine.Diagnostics;

namespace Cratelore.Global.SavingSystem;

/// <summary>
/// Brings every number of a loaded record into the range the game can hold, with one warning for
/// each field that was out, naming it. A save is the player's file: it may have been edited, damaged
/// in a way that still reads, or written by a game whose content has changed since.
/// </summary>
internal static class LoadedRecordRanges
{
    /// <summary>The rules that need no content: nothing owned below 0, levels from 1, a best at least the current.</summary>
    public static void Apply(PlayerData data)
    {
        data.Coins = AtLeast(data.Coins, PlayerData.MinCurrencyAmount, nameof(PlayerData.Coins));
        data.Gems = AtLeast(data.Gems, PlayerData.MinCurrencyAmount, nameof(PlayerData.Gems));
        var tokens = AtLeast(data.Pass.PassTokens, PassInfo.MinPassTokens, "Pass.PassTokens");
        var level = AtLeast(data.Pass.PassLevel, PassInfo.MinPassLevel, "Pass.PassLevel");
        data.Pass = new PassInfo(tokens, level);

        for (var i = 0; i < data.UnlockedVraskers.Count; i++)
        {
            var vrasker = data.UnlockedVraskers[i];
            if (vrasker == null || string.IsNullOrEmpty(vrasker.NameKey)) continue;
            var name = VraskerField(i, vrasker);
            if (vrasker.ActualTrophiesAmount < UnlockedVraskerData.MinTrophiesAmount)
            {
                // Negative trophies say the record is not to be trusted: the best goes back to 0 with them.
                vrasker.ActualTrophiesAmount = Corrected(vrasker.ActualTrophiesAmount, UnlockedVraskerData.MinTrophiesAmount, name(nameof(vrasker.ActualTrophiesAmount)));
                if (vrasker.MaxReachedTrophiesAmount != 0) vrasker.MaxReachedTrophiesAmount = Corrected(vrasker.MaxReachedTrophiesAmount, 0, name(nameof(vrasker.MaxReachedTrophiesAmount)));
            }

            vrasker.MaxReachedTrophiesAmount = AtLeast(vrasker.MaxReachedTrophiesAmount, vrasker.ActualTrophiesAmount, name(nameof(vrasker.MaxReachedTrophiesAmount)));
            vrasker.PowerLevel = AtLeast(vrasker.PowerLevel, 1, name(nameof(vrasker.PowerLevel)));
            vrasker.PowerPoints = AtLeast(vrasker.PowerPoints, UnlockedVraskerData.MinPowerPoints, name(nameof(vrasker.PowerPoints)));
        }
    }

    /// <summary>The rules of the content: power levels and points within the upgrade table, the pass within its table.</summary>
    public static void Apply(PlayerData data, int maxPowerLevel, int maxPowerPoints, PassConfig pass)
    {
        for (var i = 0; i < data.UnlockedVraskers.Count; i++)
        {
            var vrasker = data.UnlockedVraskers[i];
            if (vrasker == null || string.IsNullOrEmpty(vrasker.NameKey)) continue;
            var name = VraskerField(i, vrasker);
            if (maxPowerLevel >= 1) vrasker.PowerLevel = AtMost(vrasker.PowerLevel, maxPowerLevel, name(nameof(vrasker.PowerLevel)));
            if (maxPowerPoints >= 0) vrasker.PowerPoints = AtMost(vrasker.PowerPoints, maxPowerPoints, name(nameof(vrasker.PowerPoints)));
        }

        if (pass.LastLevel < 1) return;
        var level = AtMost(data.Pass.PassLevel, pass.LastLevel, "Pass.PassLevel");
        var tokens = data.Pass.PassTokens;
        var valid = pass.GetValidInfo(new PassInfo(tokens, level));
        if (valid.PassLevel != level)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"The save holds Pass.PassTokens = {tokens}, more than level {level} takes; the surplus is carried on to level {valid.PassLevel} with {valid.PassTokens} tokens."));
        }

        data.Pass = valid;
    }

    private static Func<string, string> VraskerField(int index, UnlockedVraskerData vrasker) =>
        field => $"UnlockedVraskers[{index}] (\"{vrasker.NameKey}\").{field}";

    private static int AtLeast(int value, int minimum, string field) => value >= minimum ? value : Corrected(value, minimum, field);

    private static int AtMost(int value, int maximum, string field) => value <= maximum ? value : Corrected(value, maximum, field);

    private static int Corrected(int value, int corrected, string field)
    {
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The save holds {field} = {value}, out of range; it is set to {corrected}."));
        return corrected;
    }
}
