/*
 * Feeds deliberately wrong JSON to the asset loader and checks which of two outcomes follows. A
 * number out of bounds is corrected and the asset still loads, with a warning giving the field,
 * the old value and the new one. A pass without levels or an unknown rarity stops the load with an
 * AssetLoadException. Each test writes its asset into a temporary JsonContent first and then loads
 * it by name.
 */
using Cratelore.Boxes;
using Cratelore.ResourcesMining;
using Cratelore.Tests.Support;
using Cratelore.VraskPass;
using Engine.Assets;
using Engine.Diagnostics;

namespace Cratelore.Tests.Content;

/// <summary>Authoring mistakes in content: corrected with a warning naming the field, or refused naming the file.</summary>
public sealed class AuthoringMistakesTests
{
    /// <summary>
    /// Each row holds the config type, its authored fields and the expected warning text. Nested
    /// fields are named by path. A reversed pair is mended by raising the upper one: with 9 and 2,
    /// the maximum becomes 9.
    /// </summary>
    public static TheoryData<Type, object, string> Corrected => new()
    {
        { typeof(FreeBoxConfig), new { _raffles = 2_000_000_000 }, "corrected _raffles from 2000000000 to 100" },
        { typeof(PaidBoxConfig), new { _regularValuationCapacity = int.MaxValue }, "corrected _regularValuationCapacity from 2147483647 to 10000" },
        { typeof(CoinsMinerConfig), new { _coins = new { _minLimit = 0, _maxLimit = 100, _minValue = 9, _maxValue = 2 } }, "corrected _coins._maxValue from 2 to 9" },
        { typeof(GemsMinerConfig), new { _gems = new { _minLimit = 0, _maxLimit = 10, _minValue = 20, _maxValue = 30 }, _miningProbability = 0.5f }, "corrected _gems._minValue from 20 to 10" },
        { typeof(PassTokensMinerConfig), new { _passTokens = new { _minLimit = 5, _maxLimit = 1, _minValue = 5, _maxValue = 5 } }, "corrected _passTokens._maxLimit from 1 to 5" },
    };

    [Theory]
    [MemberData(nameof(Corrected))]
    public void A_value_out_of_bounds_is_corrected_on_load_with_a_warning_naming_the_field(Type type, object fields, string warning)
    {
        using var content = new JsonContent();
        content.Add(type, "Authored", fields);
        using var capture = Log.Capture(out var log, LogLevel.Warning);

        content.Assets.Load("Authored");

        // Only one matching warning is required, since a row may break several rules: with an
        // upper limit of 10, both 20 and 30 lie outside.
        Assert.Contains(log.Messages(LogLevel.Warning), message => message.Contains(warning));
    }

    [Fact]
    public void A_pass_without_levels_is_refused_naming_the_file()
    {
        using var content = new JsonContent();
        content.Add<PassConfig>("PassConfig", new { _targetTokensSets = Array.Empty<int>() });

        var error = Assert.Throws<AssetLoadException>(() => content.Load<PassConfig>("PassConfig"));

        // The error carries the file name with its extension, although the asset was added and
        // requested without one.
        Assert.Equal("PassConfig.json", error.File);
        Assert.Contains("_targetTokensSets is empty", error.Message);
    }

    [Fact]
    public void A_rarity_outside_the_list_is_refused_naming_the_file_and_field()
    {
        using var content = new JsonContent();
        content.Add<Cratelore.Vraskers.GeneralVraskerData>("Odd", new { _nameKey = "OddName", _rarity = 42 });

        var error = Assert.Throws<AssetLoadException>(() => content.Assets.Load("Odd"));

        Assert.Contains("field \"_rarity\": 42 is not a VraskerRarity", error.Message);
    }
}
