/*
 * Checks the rules ValidatableUnlockedVraskerData applies to one Vrasker's trophies, power level,
 * power points and novelty. The theory wraps a fixed record, collects its four events in one list,
 * performs a case's action and compares both the events and the final values. The last test starts
 * from a record that is already invalid and expects it to be corrected silently.
 */
using Cratelore.Vraskers;

namespace Cratelore.Tests.State;

public class ValidatableUnlockedVraskerDataTests
{
    /// <summary>
    /// After lists all five values, so a case also fails when its action disturbs a value it should
    /// leave alone.
    /// </summary>
    private sealed record Case(Action<ValidatableUnlockedVraskerData> Act, string[] Events, (int Trophies, int Max, int Level, int Points, bool IsNew) After);

    /// <summary>
    /// Each case starts from 30 trophies, a best of 40, level 3, 10 points and not new. The setters
    /// treat bad input differently: trophies of -5 are stored as 0 with an event, while points of
    /// -1 are dropped without one. The best only rises, so 50 lifts it to 50 and 20 leaves it at
    /// 40. A level that is not higher is ignored.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["trophies rise and raise the maximum"] = new(v => v.ActualTrophiesAmount = 50, ["A.Trophies:50"], (50, 50, 3, 10, false)),
        ["trophies fall below the maximum"] = new(v => v.ActualTrophiesAmount = 20, ["A.Trophies:20"], (20, 40, 3, 10, false)),
        ["trophies set to the same value"] = new(v => v.ActualTrophiesAmount = 30, ["A.Trophies:30"], (30, 40, 3, 10, false)),
        ["negative trophies become 0"] = new(v => v.ActualTrophiesAmount = -5, ["A.Trophies:0"], (0, 40, 3, 10, false)),
        ["power level rises"] = new(v => v.PowerLevel = 4, ["A.PowerLevel:4"], (30, 40, 4, 10, false)),
        ["power level unchanged or lower"] = new(v => { v.PowerLevel = 3; v.PowerLevel = 2; v.PowerLevel = 0; }, [], (30, 40, 3, 10, false)),
        ["power points set, also unchanged"] = new(v => { v.PowerPoints = 0; v.PowerPoints = 0; }, ["A.PowerPoints:0", "A.PowerPoints:0"], (30, 40, 3, 0, false)),
        ["negative power points ignored"] = new(v => v.PowerPoints = -1, [], (30, 40, 3, 10, false)),
        ["novelty changes only when it differs"] = new(v => { v.IsNew = false; v.IsNew = true; v.IsNew = true; }, ["A.IsNew:True"], (30, 40, 3, 10, true)),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Changes_follow_their_rules_and_raise_their_events(string name)
    {
        var @case = Cases[name];
        var vrasker = new ValidatableUnlockedVraskerData(new UnlockedVraskerData("A")
        {
            ActualTrophiesAmount = 30, MaxReachedTrophiesAmount = 40, PowerLevel = 3, PowerPoints = 10,
        });
        var events = new List<string>();
        vrasker.OnTrophiesAmountChanged += v => events.Add($"A.Trophies:{v}");
        vrasker.OnPowerLevelChanged += v => events.Add($"A.PowerLevel:{v}");
        vrasker.OnPowerPointsAmountChanged += v => events.Add($"A.PowerPoints:{v}");
        vrasker.OnNoveltyStateChanged += v => events.Add($"A.IsNew:{v}");

        @case.Act(vrasker);

        Assert.Equal(@case.Events, events);
        Assert.Equal(@case.After, (vrasker.ActualTrophiesAmount, vrasker.MaxReachedTrophiesAmount, vrasker.PowerLevel, vrasker.PowerPoints, vrasker.IsNew));
    }

    [Fact]
    public void Invalid_stored_values_read_as_their_minimum_from_then_on_without_events()
    {
        // With current trophies of -7 the best of 90 is not kept either: both become 0. The level
        // has a minimum of 1, not 0.
        var record = new UnlockedVraskerData("A") { ActualTrophiesAmount = -7, MaxReachedTrophiesAmount = 90, PowerLevel = 0, PowerPoints = -2 };
        var vrasker = new ValidatableUnlockedVraskerData(record);
        var raised = 0;
        vrasker.OnTrophiesAmountChanged += _ => raised++;
        vrasker.OnPowerLevelChanged += _ => raised++;
        vrasker.OnPowerPointsAmountChanged += _ => raised++;

        Assert.Equal((0, 0, 1, 0), (vrasker.ActualTrophiesAmount, vrasker.MaxReachedTrophiesAmount, vrasker.PowerLevel, vrasker.PowerPoints));
        // The underlying record must hold the corrected values too, not just the wrapper's
        // answers, because the record is what gets saved.
        Assert.Equal((0, 0, 1, 0), (record.ActualTrophiesAmount, record.MaxReachedTrophiesAmount, record.PowerLevel, record.PowerPoints));
        Assert.Equal(0, raised);
    }
}
