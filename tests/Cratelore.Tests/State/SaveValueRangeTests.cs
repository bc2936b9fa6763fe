/*
 * Damages one field of a sample record, sends it through the save writer and reader, and checks
 * how ValidatablePlayerData.BringIntoRangeOf corrects it and which warnings it logs. The limits
 * come from two small assets that the constructor writes through JsonContent, so the expected
 * numbers in OutOfRange hold only for those assets. A second test puts values right at the upper
 * limits and expects an empty log.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.VraskPass;
using Engine.Diagnostics;

namespace Cratelore.Tests.State;

/// <summary>Saves that read but hold numbers the game cannot: each field is brought into range with a warning naming it.</summary>
public sealed class SaveValueRangeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder. JsonContent
    /// refuses Add after the first load, so both assets must be written before a test body runs.
    /// </summary>
    private readonly JsonContent _content = new();

    public SaveValueRangeTests()
    {
        // Three upgrade levels, the last needing 30 points; a pass of three levels of 10 tokens.
        _content.Add<VraskerUpgradeSystemConfig>("Upgrades", new
        {
            _upgradeSteps = new[] { new { _coinsPrice = 0, _powerPointsRequired = 0 }, new { _coinsPrice = 10, _powerPointsRequired = 10 }, new { _coinsPrice = 20, _powerPointsRequired = 30 } },
        });
        _content.Add<PassConfig>("Pass", new { _targetTokensSets = new[] { 10, 10, 10 } });
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The last column holds a text for each expected warning, in logging order. Tokens past a
    /// target carry over: 25 at level 1 spend 10 on level 1 and 10 on level 2, leaving 5 at level
    /// 3. Level 9 is cut to 3 and keeps its 4 tokens. Negative current trophies also reset the
    /// best, so -5 and 40 become 0 and 0 with two warnings.
    /// </summary>
    public static TheoryData<string, Action<PlayerData>, Func<PlayerData, object>, object, string[]> OutOfRange => new()
    {
        { "coins far below 0", d => d.Coins = int.MinValue, d => d.Coins, 0, ["Coins"] },
        { "gems below 0", d => d.Gems = -1, d => d.Gems, 0, ["Gems"] },
        { "tokens below 0", d => d.Pass = PassInfo.FromStored(-5, 2), d => d.Pass, new PassInfo(0, 2), ["Pass.PassTokens"] },
        { "pass level -1", d => d.Pass = PassInfo.FromStored(3, -1), d => d.Pass, new PassInfo(3, 1), ["Pass.PassLevel"] },
        { "pass level past the table", d => d.Pass = PassInfo.FromStored(4, 9), d => d.Pass, new PassInfo(4, 3), ["Pass.PassLevel"] },
        { "tokens past the level's target", d => d.Pass = PassInfo.FromStored(25, 1), d => d.Pass, new PassInfo(5, 3), ["Pass.PassTokens"] },
        { "power level at the int32 limit", d => Quenna(d).PowerLevel = int.MaxValue, d => Quenna(d).PowerLevel, 3, ["\"QuennaName\").PowerLevel"] },
        { "power level 0", d => Quenna(d).PowerLevel = 0, d => Quenna(d).PowerLevel, 1, ["\"QuennaName\").PowerLevel"] },
        { "power points below 0", d => Quenna(d).PowerPoints = -7, d => Quenna(d).PowerPoints, 0, ["\"QuennaName\").PowerPoints"] },
        { "power points past the last level's need", d => Quenna(d).PowerPoints = int.MaxValue, d => Quenna(d).PowerPoints, 30, ["\"QuennaName\").PowerPoints"] },
        {
            "trophies below 0", d => (Quenna(d).ActualTrophiesAmount, Quenna(d).MaxReachedTrophiesAmount) = (-5, 40),
            d => (Quenna(d).ActualTrophiesAmount, Quenna(d).MaxReachedTrophiesAmount), (0, 0),
            ["\"QuennaName\").ActualTrophiesAmount", "\"QuennaName\").MaxReachedTrophiesAmount"]
        },
        {
            "best trophies below the current", d => (Quenna(d).ActualTrophiesAmount, Quenna(d).MaxReachedTrophiesAmount) = (50, 20),
            d => (Quenna(d).ActualTrophiesAmount, Quenna(d).MaxReachedTrophiesAmount), (50, 50), ["\"QuennaName\").MaxReachedTrophiesAmount"]
        },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_out_of_range_field_is_corrected_on_load_with_one_warning_naming_it(
        string @case, Action<PlayerData> damage, Func<PlayerData, object> read, object expected, string[] fields)
    {
        var data = SampleRecords.Build("fresh record");
        damage(data);
        // The damage is done before the round trip, so the save format must carry out-of-range
        // numbers unchanged for the correction to meet them.
        var saved = SaveFileReader.Read(SaveFileWriter.ToBytes(data));
        // Capture starts only now, so warnings from building or reading the record are not
        // counted.
        using var capture = Log.Capture(out var log, LogLevel.Warning);

        new ValidatablePlayerData(saved).BringIntoRangeOf(_content.Load<VraskerUpgradeSystemConfig>("Upgrades"), _content.Load<PassConfig>("Pass"));

        Assert.True(expected.Equals(read(saved)), $"{@case}: {read(saved)} instead of {expected}");
        var warnings = log.Messages(LogLevel.Warning).ToArray();
        Assert.Equal(fields.Length, warnings.Length);
        for (var i = 0; i < fields.Length; i++) Assert.Contains(fields[i], warnings[i]);
    }

    [Fact]
    public void A_record_in_range_loads_without_a_word()
    {
        // These are the highest values still in range: level 3 is the last, 30 is what it needs,
        // and 9 is one short of the 10-token target.
        var data = SampleRecords.Build("fresh record");
        Quenna(data).PowerLevel = 3;
        Quenna(data).PowerPoints = 30;
        data.Pass = new PassInfo(9, 3);
        using var capture = Log.Capture(out var log);

        new ValidatablePlayerData(data).BringIntoRangeOf(_content.Load<VraskerUpgradeSystemConfig>("Upgrades"), _content.Load<PassConfig>("Pass"));

        Assert.Empty(log.Entries);
        Assert.Equal(new PassInfo(9, 3), data.Pass);
    }

    /// <summary>
    /// Rows rely on the first entry being the one keyed QuennaName, because the expected warnings
    /// quote that key.
    /// </summary>
    private static UnlockedVraskerData Quenna(PlayerData data) => data.UnlockedVraskers[0];
}
