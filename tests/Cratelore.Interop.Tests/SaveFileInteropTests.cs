/*
 * Holds the project's save-file writer and reader to the behaviour of the .NET binary serializer,
 * in both directions. Named sample records are written by one side, read by the other and compared
 * as whole records. Further tests vary the serializer's settings, append stray bytes, or script a
 * file record by record to reach layouts the samples don't ask for. Each test builds its own data,
 * so the order in which they run doesn't matter.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;

namespace Cratelore.Interop.Tests;

public class SaveFileInteropTests
{
    [Theory]
    [MemberData(nameof(SampleRecords.Names), MemberType = typeof(SampleRecords))]
    public void Our_file_is_byte_for_byte_the_reference_serializers(string sample)
    {
        var data = SampleRecords.Build(sample);

        // Stricter than a round trip: a different record order or object id fails here even if
        // both readers would accept the file.
        Assert.Equal(ReferenceSerializer.Serialize(data), SaveFileWriter.ToBytes(data));
    }

    [Theory]
    [MemberData(nameof(SampleRecords.Names), MemberType = typeof(SampleRecords))]
    public void The_reference_serializer_reads_our_file(string sample)
    {
        var data = SampleRecords.Build(sample);

        RecordAssert.Equivalent(data, ReferenceSerializer.Deserialize(SaveFileWriter.ToBytes(data)));
    }

    [Theory]
    [MemberData(nameof(SampleRecords.Names), MemberType = typeof(SampleRecords))]
    public void We_read_the_reference_serializers_file(string sample)
    {
        var data = SampleRecords.Build(sample);

        RecordAssert.Equivalent(data, SaveFileReader.Read(ReferenceSerializer.Serialize(data)));
    }

    [Theory]
    [MemberData(nameof(SampleRecords.Names), MemberType = typeof(SampleRecords))]
    public void We_read_a_reference_file_written_without_member_types(string sample)
    {
        var data = SampleRecords.Build(sample);
        // TypesWhenNeeded leaves the member types out of the class records, so the reader can't
        // take them from the file.
        var bytes = ReferenceSerializer.Serialize(data, typeFormat: System.Runtime.Serialization.Formatters.FormatterTypeStyle.TypesWhenNeeded);

        // Guards the setup: if the option had no effect, both files would be equally long and the
        // read below would repeat an earlier test.
        Assert.True(bytes.Length < ReferenceSerializer.Serialize(data).Length);
        RecordAssert.Equivalent(data, SaveFileReader.Read(bytes));
    }

    [Fact]
    public void We_read_a_reference_file_written_under_another_library_name()
    {
        var data = SampleRecords.Build("shared strings");
        var bytes = ReferenceSerializer.Serialize(
            data, new ReferenceSerializer.RenamingBinder("Cratelore.Renamed, Version=2.1.0.0, Culture=neutral, PublicKeyToken=null"));

        // RenamingBinder leaves the name alone for types outside the assembly it looks for, so
        // this proves the new name reached the file. IndexOf gives -1 when the text is absent, and
        // 0 would still be a match.
        Assert.True(bytes.AsSpan().IndexOf("Cratelore.Renamed, Version=2.1.0.0"u8) >= 0);
        RecordAssert.Equivalent(data, SaveFileReader.Read(bytes));
    }

    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0x0B, 0x11, 0x00, 0xFF, 0x06, 0x01 })]
    public void Bytes_after_the_end_of_the_graph_are_ignored_as_the_reference_ignores_them(byte[] tail)
    {
        var data = SampleRecords.Build("hundred Vraskers");
        var bytes = SaveFileWriter.ToBytes(data).Concat(tail).ToArray();

        // Both readers get the same bytes, tail included; the next check rules out that they agree
        // on a wrong record.
        RecordAssert.Equivalent(ReferenceSerializer.Deserialize(bytes), SaveFileReader.Read(bytes));
        RecordAssert.Equivalent(data, SaveFileReader.Read(bytes));
    }

    /// <summary>
    /// The list, array and Vraskers come before the record that refers to them, a name key is first
    /// referred to and only later defined, ids are scattered and a second library is declared
    /// in the middle of a member list.
    /// </summary>
    [Fact]
    public void Both_readers_agree_on_a_file_with_forward_references_and_unusual_ids()
    {
        // String 500 is referred to by Vrasker 13 and by the player record before Vrasker 12
        // defines it, so a reader must keep open references until the end. The array's five slots
        // are Vrasker 12, two nulls, Vrasker 13 and a null.
        var bytes = new NrbfScript()
            .Header(rootId: 40)
            .LibraryRecord(90)
            .ListClassRecord(id: 7, libraryId: 90).Reference(300).Int(2).Int(11)
            .ArrayHeader(id: 300, length: 5, libraryId: 90).Reference(12).Nulls256(2).Reference(13).Null()
            .VraskerClass(id: 13, libraryId: 90).Reference(500).VraskerValues(5, 8, 2, 30, isNew: true)
            .PlayerDataClass(id: 40, libraryId: 90)
                .Null().Reference(500).Int(77).LibraryRecord(91, "Other, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null")
                .Pass(id: -41, libraryId: 90, tokens: 3, level: 2).Int(9).Reference(7)
            .VraskerWithId(id: 12, metadataId: 13).String(500, "QuennaName").VraskerValues(1, 1, 1, 0, isNew: false)
            .End()
            .Bytes;

        var ours = SaveFileReader.Read(bytes);
        var reference = ReferenceSerializer.Deserialize(bytes);

        // The list's _size is 2: the array's fourth slot (Vrasker 13) lies beyond it.
        Assert.Equal(["QuennaName"], ours.UnlockedVraskers.Select(v => v.NameKey));
        // Both members refer to id 500, so they must share one string instance; two equal copies
        // would fail.
        Assert.Same(ours.SelectedVraskerNameKey, ours.UnlockedVraskers[0].NameKey);
        Assert.Equal((77, 9, 3, 2), (ours.Coins, ours.Gems, ours.Pass.PassTokens, ours.Pass.PassLevel));
        // Within its size of 2 the reference list holds Vrasker 12 and a null, while our reader
        // leaves the null out. It is filtered here so that the remaining members can be compared
        // as one record.
        RecordAssert.Equivalent(new PlayerData
        {
            Nickname = reference.Nickname,
            SelectedVraskerNameKey = reference.SelectedVraskerNameKey,
            Coins = reference.Coins,
            Pass = reference.Pass,
            Gems = reference.Gems,
            UnlockedVraskers = reference.UnlockedVraskers.Where(v => v != null).ToList(),
        }, ours);
    }
}
