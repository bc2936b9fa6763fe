/*
 * Checks the log's level filter and the random number sources. A probe that counts its own
 * formatting shows whether a filtered message was ever built. Two generators with the same seed
 * are drawn from in step to show that sequences repeat, and a scripted source shows that the
 * global generator can be replaced for a scope.
 */
using Engine.Diagnostics;
using Engine.Randomness;

namespace Engine.Tests.Diagnostics;

public class LogAndRandomTests
{
    /// <summary>
    /// Makes formatting visible: each conversion to text raises the count, so a message that was
    /// built and then thrown away is still noticed.
    /// </summary>
    private sealed class CountsFormatting
    {
        public int Count { get; private set; }

        public override string ToString()
        {
            Count++;
            return "formatted";
        }
    }

    [Fact]
    public void FilteredInfoIsNeverFormattedAndOthersAreWrittenExactly()
    {
        using var capture = Log.Capture(out var log, LogLevel.Warning);
        var probe = new CountsFormatting();
        Log.Info($"opened {probe}");
        Log.Warning($"kept {probe}");
        // One conversion, from the warning. The Info text must not be built before its level is
        // checked against the Warning minimum.
        Assert.Equal(1, probe.Count);
        Assert.Equal(new[] { new LogEntry(LogLevel.Warning, "kept formatted") }, log.Entries);
    }

    [Fact]
    public void SeededDrawsRepeatAndRangesIncludeBothEnds()
    {
        var a = new XorShiftRandom(42);
        var b = new XorShiftRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var draw = a.RangeInclusive(3, 6);
            Assert.Equal(draw, b.RangeInclusive(3, 6));
            seen.Add(draw);
            var unit = a.Value01();
            // The result is not needed, but b must make the same calls as a, or the two would
            // drift apart and the next comparison would fail.
            b.Value01();
            Assert.InRange(unit, 0f, 1f);
            // The small margin allows for float rounding in the length.
            Assert.True(a.InsideUnitCircle().Length() <= 1.0001f);
            b.InsideUnitCircle();
        }

        Assert.Equal(new[] { 3, 4, 5, 6 }, seen.Order());
        Assert.Equal(7, a.RangeInclusive(7, 7));
        // With the highest int as the upper bound, computing max + 1 for an exclusive bound would
        // overflow.
        Assert.Equal(int.MaxValue, a.RangeInclusive(int.MaxValue, int.MaxValue));
        // Any int lies in this range, so the check is that the call returns at all: the range
        // holds 2^32 values, more than an int or uint can count.
        Assert.InRange(a.RangeInclusive(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue);
    }

    [Fact]
    public void ScopedSourceIsSeenByTheGlobalGenerator()
    {
        using (GlobalRandom.Use(new ScriptedRandom(5, 0.25)))
        {
            Assert.Equal(5, GlobalRandom.RangeInclusive(0, 100));
            Assert.Equal(0.25f, GlobalRandom.Value01());
        }
    }
}
