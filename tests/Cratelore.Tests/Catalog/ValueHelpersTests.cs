/*
 * Checks small value helpers: limited integer ranges, chance rolls, bit rotation, fluent list
 * additions and the splitting of camel case names. The chance tests replace the global random
 * generator for their duration, because the helpers take no generator as an argument. A scripted
 * generator fixes the draw to test the boundary, and a recording one shows which scale was asked
 * for.
 */
using Cratelore.Global;
using Engine.Randomness;

namespace Cratelore.Tests.Catalog;

public class ValueHelpersTests
{
    /// <summary>
    /// Limits are settled first, then the values. In the first row the upper limit 5 is raised to
    /// the lower limit 10, which squeezes both values to 10. In the last row the minimum 60 wins
    /// and the maximum 40 is raised to it.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 20, 1, 10, 10, 10, 10)]
    [InlineData(0, 100, 20, 80, 0, 100, 20, 80)]
    [InlineData(0, 100, -5, 150, 0, 100, 0, 100)]
    [InlineData(0, 100, 60, 40, 0, 100, 60, 60)]
    public void A_range_is_pulled_inside_its_limits(int minLimit, int maxLimit, int min, int max, int eMinLimit, int eMaxLimit, int eMin, int eMax)
    {
        var range = new MinMaxValueInt(minLimit, maxLimit, min, max);

        Assert.Equal((eMinLimit, eMaxLimit, eMin, eMax), (range.MinLimit, range.MaxLimit, range.MinValue, range.MaxValue));
        // MinRange and MaxRange are the room left on each side: limits 0 to 100 with values 20 to
        // 80 leave 20 below and 20 above.
        Assert.Equal((eMin - eMinLimit, eMaxLimit - eMax), (range.MinRange, range.MaxRange));
    }

    /// <summary>
    /// The comparison includes equality, so a chance of 0 still succeeds on a draw of exactly 0.
    /// The rows with -5 behave just like those with 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 100.0, true)]
    [InlineData(0f, 0.0, true)]
    [InlineData(0f, 0.001, false)]
    [InlineData(150f, 100.0, true)]
    [InlineData(-5f, 0.0, true)]
    [InlineData(-5f, 0.001, false)]
    [InlineData(30f, 30.0, true)]
    [InlineData(30f, 30.01, false)]
    public void A_percentage_chance_succeeds_when_the_draw_is_at_most_it(float chance, double draw, bool success)
    {
        using var random = GlobalRandom.Use(new ScriptedRandom(draw));

        Assert.Equal(success, RandomExtensions.IsSuccess0100(chance));
    }

    [Theory]
    [InlineData(1f, 1.0, true)]
    [InlineData(0f, 0.0, true)]
    [InlineData(0f, 0.0001, false)]
    [InlineData(7f, 1.0, true)]
    [InlineData(0.25f, 0.26, false)]
    public void A_probability_succeeds_when_the_draw_is_at_most_it(float probability, double draw, bool success)
    {
        using var random = GlobalRandom.Use(new ScriptedRandom(draw));

        Assert.Equal(success, RandomExtensions.IsSuccess01(probability));
    }

    [Fact]
    public void Chances_draw_from_the_global_random_generator_over_their_whole_scale()
    {
        var draws = new RecordingRandom();
        using var random = GlobalRandom.Use(draws);

        RandomExtensions.IsSuccess0100(50f);
        RandomExtensions.IsSuccess01(0.5f);

        // The expected strings also pin the scales: a percentage asks for a float from 0 to 100, a
        // probability for a value from 0 to 1. Mixing them up would make chances wrong by a factor
        // of 100.
        Assert.Equal(["Range(0, 100)", "Value01"], draws.Calls);
    }

    /// <summary>
    /// -2147483647 is 0x80000001: rotated left by 1, its top bit wraps to the bottom and gives 3.
    /// Shifts count modulo 32, so 33 acts as 1, and -1 acts as 31, giving 0xC0000000, which is
    /// -1073741824.
    /// </summary>
    [Theory]
    [InlineData(-2147483647, 1, 3)]
    [InlineData(-2147483647, 33, 3)]
    [InlineData(-2147483647, -1, -1073741824)]
    [InlineData(1, 31, int.MinValue)]
    [InlineData(0x12345678, 0, 0x12345678)]
    [InlineData(0x12345678, 8, 0x34567812)]
    public void Words_rotate_left_with_wrap_around(int value, int shift, int expected)
    {
        Assert.Equal(expected, MathfExtensions.LeftShiftAndWrap(value, shift));
    }

    [Fact]
    public void List_additions_chain_and_add_once_compares_by_equality()
    {
        var first = new object();
        // AddOnce skips the second 1, but AddRangeFluently doesn't check for duplicates, so the
        // last 1 stays and the list ends as 1, 2, 3, 1.
        var numbers = new List<int>().AddFluently(1).AddOnce(1).AddOnce(2).AddRangeFluently([3, 1]);
        var objects = new List<object>().AddOnce(first).AddOnce(first).AddOnce(new object());

        Assert.Equal([1, 2, 3, 1], numbers);
        Assert.Equal(2, objects.Count);
    }

    [Theory]
    [InlineData("SuperRare", "Super Rare")]
    [InlineData("TrophyRoad", "Trophy Road")]
    [InlineData("DamageDealer", "Damage Dealer")]
    [InlineData("Level2", "Level 2")]
    [InlineData("HTMLText", "HTML Text")]
    [InlineData("Epic", "Epic")]
    public void Camel_case_names_are_split_into_words(string name, string words)
    {
        Assert.Equal(words, name.SplitCamelCaseByWhiteSpace());
    }

    /// <summary>
    /// Notes the draws it is asked for; the members that throw make a test fail if a helper draws
    /// in an unexpected way.
    /// </summary>
    private sealed class RecordingRandom : IRandomSource
    {
        public List<string> Calls { get; } = new();

        public int RangeInclusive(int min, int max) => throw new NotSupportedException();

        public int RangeExclusive(int min, int maxExclusive) => throw new NotSupportedException();

        public float Value01()
        {
            Calls.Add("Value01");
            return 0.5f;
        }

        public float Range(float min, float max)
        {
            Calls.Add($"Range({min}, {max})");
            return min;
        }

        public System.Numerics.Vector2 InsideUnitCircle() => throw new NotSupportedException();
    }
}
