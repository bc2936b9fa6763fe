/*
 * Builds player records in memory whose contents do not fit together, wraps them in
 * ValidatablePlayerData and checks how the wrapper repairs the selection. Some repairs happen in
 * the constructor; those that need a catalog happen in SkipVraskersUnknownTo. The log is captured
 * to count and read the warnings.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.Diagnostics;

namespace Cratelore.Tests.State;

/// <summary>Readable saves whose content no longer fits the game: removed Vraskers, stale selections, empty lists.</summary>
public class DamagedRecordTests
{
    /// <summary>
    /// Keys may be null or empty on purpose, to imitate nameless entries; the null-forgiving
    /// operator only quiets the compiler.
    /// </summary>
    private static PlayerData Record(string selected, params string?[] keys) => new()
    {
        SelectedVraskerNameKey = selected,
        UnlockedVraskers = keys.Select(key => new UnlockedVraskerData(key!)).ToList(),
    };

    [Fact]
    public void A_selection_that_is_not_unlocked_falls_back_to_the_first_unlocked_Vrasker()
    {
        using var capture = Log.Capture(out var log);

        var player = new ValidatablePlayerData(Record("GoneName", "BrakName", "ZellName"));

        Assert.Equal("BrakName", player.SelectedVrasker.NameKey);
        Assert.Equal(["The selected Vrasker \"GoneName\" is not unlocked; \"BrakName\" is selected instead."], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_record_without_any_named_Vrasker_gets_the_starting_one_back()
    {
        using var capture = Log.Capture(out var log);
        var data = Record("GoneName", null, "");

        var player = new ValidatablePlayerData(data);

        Assert.Equal("QuennaName", player.SelectedVrasker.NameKey);
        // The two nameless entries stay in the record and the starting Vrasker is added to them,
        // which makes three.
        Assert.Equal(3, data.UnlockedVraskers.Count);
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void Vraskers_the_catalog_lost_stay_in_the_record_are_warned_about_once_and_lose_the_selection()
    {
        var catalog = TestCatalog.Of("QuennaName", "ZellName");
        var data = Record("GoneName", "GoneName", "ZellName", "AlsoGoneName");
        var player = new ValidatablePlayerData(data);
        // Capturing starts after the constructor has run, so the count below covers only the
        // catalog check and the lookup. GoneName is unlocked, so the constructor accepts it as the
        // selection.
        using var capture = Log.Capture(out var log);

        player.SkipVraskersUnknownTo(catalog);
        // Looking up a lost name directly must not warn about it a second time; the total of three
        // below includes this call.
        catalog.TryGetData("GoneName", out _);

        Assert.Equal("ZellName", player.SelectedVrasker.NameKey);
        // Lost Vraskers keep their place both in the player's view and in the underlying record,
        // so saving would not erase them.
        Assert.Equal(["GoneName", "ZellName", "AlsoGoneName"], player.UnlockedVraskers.Keys);
        Assert.Equal(["GoneName", "ZellName", "AlsoGoneName"], data.UnlockedVraskers.Select(v => v.NameKey));
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count());
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("\"AlsoGoneName\" is not in the catalog"));
    }

    [Fact]
    public void When_the_catalog_knows_none_of_the_unlocked_Vraskers_the_selection_stays()
    {
        var player = new ValidatablePlayerData(Record("GoneName", "GoneName"));

        // No unlocked Vrasker is in this catalog, so there is nothing to move the selection to and
        // it stays as it was.
        player.SkipVraskersUnknownTo(TestCatalog.Of("QuennaName"));

        Assert.Equal("GoneName", player.SelectedVrasker.NameKey);
    }
}
