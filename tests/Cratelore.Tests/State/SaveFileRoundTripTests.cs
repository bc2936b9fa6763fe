/*
 * Checks that what SaveFileWriter writes, SaveFileReader reads back unchanged, including strings
 * shared between members. A hand-built file adds a case about list slots beyond the list's size.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;

namespace Cratelore.Tests.State;

public class SaveFileRoundTripTests
{
    [Theory]
    [MemberData(nameof(SampleRecords.Names), MemberType = typeof(SampleRecords))]
    public void A_written_record_reads_back_equal_with_its_shared_strings(string sample)
    {
        var data = SampleRecords.Build(sample);

        RecordAssert.Equivalent(data, SaveFileReader.Read(SaveFileWriter.ToBytes(data)));
    }

    [Fact]
    public void A_fresh_record_writes_its_starting_name_key_once()
    {
        var bytes = SaveFileWriter.ToBytes(new PlayerData());

        // The selected key and the unlocked Vrasker's name are one string, so the text is stored
        // once and referred to the second time. After reading, both members must again be the same
        // object.
        Assert.Equal(1, Count(bytes, "QuennaName"u8));
        var read = SaveFileReader.Read(bytes);
        Assert.Same(read.SelectedVraskerNameKey, read.UnlockedVraskers.Single().NameKey);
    }

    [Fact]
    public void Slots_at_or_beyond_the_lists_size_are_empty_even_when_filled()
    {
        // The list has size 2 but its array has three filled slots. Slots 0 and 1 give AName and
        // BName, while StaleName in slot 2 is ignored.
        var bytes = new NrbfScript()
            .Header().LibraryRecord(2)
            .PlayerDataClass(1, 2).Null().String(3, "AName").Int(0).Pass(-4, 2, 0, 1).Int(0).Reference(5)
            .ListClassRecord(5, 2).Reference(6).Int(2).Int(0)
            .ArrayHeader(6, 3, 2).Reference(7).Reference(8).Reference(9)
            .VraskerClass(7, 2).Reference(3).VraskerValues(0, 0, 1, 0, false)
            .VraskerWithId(8, 7).String(10, "BName").VraskerValues(0, 0, 1, 0, false)
            .VraskerWithId(9, 7).String(11, "StaleName").VraskerValues(0, 0, 1, 0, false)
            .End().Bytes;

        Assert.Equal(["AName", "BName"], SaveFileReader.Read(bytes).UnlockedVraskers.Select(v => v.NameKey));
    }

    /// <summary>
    /// Counts matches that do not overlap by cutting the span after each one until IndexOf returns
    /// -1. The needle must not be empty, as an empty match would never shorten the rest.
    /// </summary>
    private static int Count(byte[] haystack, ReadOnlySpan<byte> needle)
    {
        var count = 0;
        for (var rest = haystack.AsSpan(); rest.IndexOf(needle) is var at and >= 0; rest = rest[(at + needle.Length)..]) count++;
        return count;
    }
}
