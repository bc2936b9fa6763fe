/*
 * Checks the rules ValidatablePlayerData puts around a PlayerData record: which changes it
 * accepts, which events it raises and what it logs. Most rules are rows in Cases, run by one
 * theory that starts from a fresh player, records events through PlayerEvents, captures the log,
 * performs the action and compares the results. The separate facts cover what a row cannot
 * express, such as wrapper identity, duplicate keys and listeners that throw.
 */
using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.VraskPass;
using Engine.Diagnostics;

namespace Cratelore.Tests.State;

public class ValidatablePlayerDataTests
{
    private const string Unsupported = "Unsupported currency to get from Cratelore.Global.SavingSystem.ValidatablePlayerData";

    private static readonly GeneralVraskersDatas Catalog = TestCatalog.Of("QuennaName", "BrakName", "ZellName");

    /// <summary>
    /// Events must match completely and in order. A case that gives no Log expects an empty log,
    /// while Coins or Gems left null are simply not checked.
    /// </summary>
    private sealed record Case(Action<ValidatablePlayerData> Act, string[] Events, string Log = "", int? Coins = null, int? Gems = null);

    /// <summary>
    /// Each action starts from 5 coins and 7 gems, with QuennaName unlocked and selected. Refused
    /// changes raise no event: 5 - 10 would be negative, and 7 + int.MaxValue does not fit an int.
    /// Setting a currency to its present value still raises its event, and a pass change raises
    /// PassLevel after Pass only when the level differs.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["nickname set"] = new(p => p.Nickname = "Ann", ["Nickname:Ann"]),
        ["nickname null, empty or blank is ignored"] = new(p => { p.Nickname = null; p.Nickname = ""; p.Nickname = " \t"; }, []),
        ["coins set, also to the same value"] = new(p => { p.Coins = 5; p.Coins = 5; }, ["Coins:5", "Coins:5"], Coins: 5),
        ["negative coins ignored"] = new(p => p.Coins = -1, [], Coins: 5),
        ["gems set"] = new(p => p.Gems = 0, ["Gems:0"], Gems: 0),
        ["negative gems ignored"] = new(p => p.Gems = -3, [], Gems: 7),
        ["adding coins that would go below zero"] = new(p => p.AddCurrencyAmount(CurrencyType.Coins, -10), [], Coins: 5),
        ["adding coins down to exactly zero"] = new(p => { p.Coins = 10; p.AddCurrencyAmount(CurrencyType.Coins, -10); }, ["Coins:10", "Coins:0"], Coins: 0),
        ["adding gems"] = new(p => p.AddCurrencyAmount(CurrencyType.Gems, 3), ["Gems:10"], Gems: 10),
        ["adding gems beyond the int32 range"] = new(p => p.AddCurrencyAmount(CurrencyType.Gems, int.MaxValue), [], Gems: 7),
        ["adding the most negative amount"] = new(p => p.AddCurrencyAmount(CurrencyType.Coins, int.MinValue), [], Coins: 5),
        ["adding power points"] = new(p => p.AddCurrencyAmount(CurrencyType.PowerPoints, 5), [], $"Error:{Unsupported}", Coins: 5, Gems: 7),
        ["pass within the same level"] = new(p => p.Pass = new PassInfo(9, 1), ["Pass:9@1"]),
        ["pass to another level"] = new(p => p.Pass = new PassInfo(0, 2), ["Pass:0@2", "PassLevel:2"]),
        ["unlocking nothing"] = new(p => p.UnlockVrasker(null), [], "Warning:You are trying to unlock null-vrasker"),
        ["unlocking a new Vrasker"] = new(p => p.UnlockVrasker(Catalog.GetData("BrakName")), ["Unlocked:BrakName"]),
        ["unlocking twice"] = new(p => { p.UnlockVrasker(Catalog.GetData("BrakName")); p.UnlockVrasker(Catalog.GetData("BrakName")); },
            ["Unlocked:BrakName"], "Warning:You are trying to unlock already unlocked vrasker"),
        ["selecting a locked Vrasker"] = new(p => p.SelectVrasker("ZellName"), [], "Error:You can't select locked vrasker. Nothing changed."),
        ["selecting the selected Vrasker again"] = new(p => p.SelectVrasker("QuennaName"), ["Selected:QuennaName"]),
        ["selecting a newly unlocked Vrasker"] = new(p => { p.UnlockVrasker(Catalog.GetData("ZellName")); p.SelectVrasker("ZellName"); },
            ["Unlocked:ZellName", "Selected:ZellName"]),
    };

    /// <summary>
    /// Only the names are handed to xUnit, and the theory looks the case up again, so the delegates
    /// never have to be test arguments.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    /// <summary>
    /// Returns a new record and wrapper on each call, so no case sees another's changes.
    /// </summary>
    private static ValidatablePlayerData Player() => new(new PlayerData { Coins = 5, Gems = 7 });

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Operations_raise_exactly_their_events_and_messages(string name)
    {
        var @case = Cases[name];
        var player = Player();
        // Listeners must be attached before the action, or its events would be missed. A Vrasker
        // unlocked by the action is not watched itself; only the player's Unlocked event shows it.
        var events = new PlayerEvents(player);
        using var _ = Log.Capture(out var log);

        @case.Act(player);

        Assert.Equal(@case.Events, events.Lines);
        // The whole log is compared, so an extra message fails the case just as a missing one
        // does.
        Assert.Equal(@case.Log == "" ? [] : [@case.Log], log.Entries.Select(e => $"{e.Level}:{e.Message}"));
        if (@case.Coins is { } coins) Assert.Equal(coins, player.Coins);
        if (@case.Gems is { } gems) Assert.Equal(gems, player.Gems);
    }

    [Fact]
    public void Power_points_have_no_total_to_read()
    {
        using var _ = Log.Capture(out var log);

        // Power points belong to single Vraskers, so the player has no sum to give: the call
        // answers int.MaxValue and logs an error. Coins and gems are read under the same capture
        // and must add no second error.
        Assert.Equal(int.MaxValue, Player().GetCurrencyAmount(CurrencyType.PowerPoints));
        Assert.Equal((5, 7), (Player().GetCurrencyAmount(CurrencyType.Coins), Player().GetCurrencyAmount(CurrencyType.Gems)));
        Assert.Equal([Unsupported], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Unlocking_appends_a_new_entry_and_keeps_the_existing_wrappers_in_unlocking_order()
    {
        var data = new PlayerData();
        var player = new ValidatablePlayerData(data);
        // Held from before the unlocks, so the Same checks below can tell a kept wrapper from a
        // rebuilt one with equal values.
        var starting = player.SelectedVrasker;

        player.UnlockVrasker(Catalog.GetData("ZellName"));
        player.UnlockVrasker(Catalog.GetData("BrakName"));

        Assert.Equal(["QuennaName", "ZellName", "BrakName"], player.UnlockedVraskers.Keys);
        // The wrapper dictionary and the stored list must agree in order, since the list is what a
        // save contains.
        Assert.Equal(["QuennaName", "ZellName", "BrakName"], data.UnlockedVraskers.Select(v => v.NameKey));
        Assert.Same(starting, player.GetUnlockedVrasker("QuennaName"));
        Assert.Same(starting, player.SelectedVrasker);
        var added = data.UnlockedVraskers[1];
        // A new entry starts at power level 1 with no points or trophies, and is marked as new.
        Assert.Equal((1, 0, 0, 0, true), (added.PowerLevel, added.PowerPoints, added.ActualTrophiesAmount, added.MaxReachedTrophiesAmount, added.IsNew));
        Assert.True(player.TryGetUnlockedVrasker("ZellName", out var zell));
        Assert.Same(zell, player.UnlockedVraskers["ZellName"]);
        Assert.False(player.TryGetUnlockedVrasker("NobodyName", out _));
        Assert.False(player.IsVraskerUnlocked(null));
    }

    [Fact]
    public void A_record_with_the_same_key_twice_wraps_the_first_entry()
    {
        // A new PlayerData already holds QuennaName at power level 1. The added duplicate has
        // level 9, so reading 1 proves that the first entry wins.
        var data = new PlayerData();
        data.UnlockedVraskers.Add(new UnlockedVraskerData("QuennaName") { PowerLevel = 9 });

        Assert.Equal(1, new ValidatablePlayerData(data).GetUnlockedVrasker("QuennaName").PowerLevel);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_later_listeners_still_hear_the_change()
    {
        var player = Player();
        var heard = new List<int>();
        // The throwing listener is attached first. In the other order the second one would have
        // heard the change anyway, and the test would prove nothing.
        player.OnCoinsValueChanged += _ => throw new InvalidOperationException("broken panel");
        player.OnCoinsValueChanged += heard.Add;
        using var _ = Log.Capture(out var log);

        player.Coins = 8;

        Assert.Equal([8], heard);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("broken panel"));
    }
}
