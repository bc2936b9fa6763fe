/*
 * Reads the current player record once from the saving system and writes it as plain text: the
 * single values first, then a count and one line per unlocked Vrasker. It only reads, so printing
 * changes nothing in the record.
 */
using System.Globalization;
using Cratelore.Global.SavingSystem;

namespace Cratelore.Desktop;

/// <summary>Prints the player record, one field a line, for scenario checks.</summary>
public static class StatePrinter
{
    public static void Print(TextWriter output)
    {
        var state = PlayerDataSavingSystem.ValidatableData;
        // Numbers are formatted with the invariant culture, so checks can compare the text on any
        // machine. A null nickname prints as (none), an empty one as nothing.
        var line = CultureInfo.InvariantCulture;
        output.WriteLine($"nickname: {state.Nickname ?? "(none)"}");
        output.WriteLine(string.Create(line, $"coins: {state.Coins}"));
        output.WriteLine(string.Create(line, $"gems: {state.Gems}"));
        output.WriteLine(string.Create(line, $"pass level: {state.Pass.PassLevel}"));
        output.WriteLine(string.Create(line, $"pass tokens: {state.Pass.PassTokens}"));
        output.WriteLine($"selected: {state.SelectedVrasker.NameKey}");
        output.WriteLine(string.Create(line, $"unlocked: {state.UnlockedVraskers.Count}"));
        foreach (var vrasker in state.UnlockedVraskers.Values)
        {
            output.WriteLine(string.Create(line,
                $"vrasker {vrasker.NameKey}: trophies {vrasker.ActualTrophiesAmount}, best {vrasker.MaxReachedTrophiesAmount}, level {vrasker.PowerLevel}, points {vrasker.PowerPoints}, new {(vrasker.IsNew ? "yes" : "no")}"));
        }
    }
}
