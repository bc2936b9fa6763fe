/*
 * Checks that SaveFileReader refuses malformed saves with SaveFileFormatException and does not
 * allocate memory on the word of the file. NrbfScript writes the binary records one at a time, and
 * the helpers below chain it into a small valid save, from which most hostile files depart at one
 * point. Further tests cut a good file at each length and read a huge but legal array. Allocation
 * is measured per thread around the read.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;

namespace Cratelore.Tests.State;

public class SaveFileReaderRefusalTests
{
    /// <summary>
    /// Begins a file with the header, which names the root object's id, and library 2, to which the
    /// class records that follow refer. The player record takes id 1, so the default root is the
    /// player.
    /// </summary>
    private static NrbfScript Start(int rootId = 1) => new NrbfScript().Header(rootId).LibraryRecord(2);

    /// <summary>
    /// Writes the player's members up to the list: no nickname, the selected key as string 3, no
    /// coins, the pass and no gems. The next record the caller adds becomes the list member, which
    /// is where many hostile files go wrong.
    /// </summary>
    private static NrbfScript PlayerUpToList(NrbfScript script) =>
        script.PlayerDataClass(1, 2).Null().String(3, "QuennaName").Int(0).Pass(-4, 2, 0, 1).Int(0);

    /// <summary>
    /// Writes list 5, which points to array 6, whose single slot points to Vrasker 7, whose name is
    /// a reference back to string 3. The two numbers after the array reference are the list's size
    /// and version. Since string 3 comes from PlayerUpToList, this must follow it.
    /// </summary>
    private static NrbfScript ListWithOneVrasker(NrbfScript script) =>
        script.ListClassRecord(5, 2).Reference(6).Int(1).Int(1)
            .ArrayHeader(6, 1, 2).Reference(7)
            .VraskerClass(7, 2).Reference(3).VraskerValues(0, 0, 1, 0, false);

    private static byte[] Valid() => ListWithOneVrasker(PlayerUpToList(Start()).Reference(5)).End().Bytes;

    /// <summary>
    /// Each entry is a function, so a file is built only when its test asks for it. The cases cover
    /// wrong counts, wrong types, bad references and records that stop early. For example, one list
    /// claims size 2 over an array of length 1, and one run claims 1000 empty slots in an array of
    /// 4. In the overlong string length, each byte carries seven bits and a flag for more, so five
    /// bytes are enough for an int and a sixth is refused.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Hostile = new()
    {
        ["empty file"] = () => [],
        ["text instead of a save"] = () => "not a save at all"u8.ToArray(),
        ["header only"] = () => new NrbfScript().Header().Bytes,
        ["format version 2.0"] = () => new NrbfScript().Byte(0).Int(1).Int(-1).Int(2).Int(0).End().Bytes,
        ["string claims 2 GiB"] = () => Start().PlayerDataClass(1, 2).Byte(6).Int(3).Claim(int.MaxValue).Bytes,
        ["string length over five bytes"] = () => Start().PlayerDataClass(1, 2).Byte(6).Int(3).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(1).Bytes,
        ["member count of two billion"] = () => Start().Byte(5).Int(1).Text("Cratelore.Global.SavingSystem.PlayerData").Int(int.MaxValue).Bytes,
        ["array claims two billion slots then stops"] = () => PlayerUpToList(Start()).Reference(5).ListClassRecord(5, 2).Reference(6).Int(1).Int(1).ArrayHeader(6, int.MaxValue, 2).End().Bytes,
        ["negative array length"] = () => PlayerUpToList(Start()).Reference(5).ListClassRecord(5, 2).Reference(6).Int(0).Int(0).ArrayHeader(6, -1, 2).End().Bytes,
        ["run of empty slots longer than the array"] = () => PlayerUpToList(Start()).Reference(5).ListClassRecord(5, 2).Reference(6).Int(0).Int(0).ArrayHeader(6, 4, 2).Nulls(1000).End().Bytes,
        ["foreign class at the root"] = () => Start().Byte(5).Int(1).Text("System.Diagnostics.Process").Int(0).Int(2).End().Bytes,
        ["foreign system class"] = () => Start().Byte(4).Int(1).Text("System.Collections.Hashtable").Int(0).End().Bytes,
        ["member of an unknown name"] = () => Start().Byte(5).Int(1).Text("Cratelore.Global.SavingSystem.PlayerData").Int(6)
            .Text("Nickname").Text("Payload").Text("Coins").Text("Pass").Text("Gems").Text("UnlockedVraskers").Bytes,
        ["member named twice"] = () => Start().Byte(5).Int(1).Text("Cratelore.Global.SavingSystem.PlayerData").Int(6)
            .Text("Nickname").Text("Nickname").Text("Coins").Text("Pass").Text("Gems").Text("UnlockedVraskers").Bytes,
        ["root is a Vrasker"] = () => Start(rootId: 7).VraskerClass(7, 2).String(3, "QuennaName").VraskerValues(0, 0, 1, 0, false).End().Bytes,
        ["root missing"] = () => Start(rootId: 99).End().Bytes,
        ["list refers to itself as its array"] = () => PlayerUpToList(Start()).Reference(5).ListClassRecord(5, 2).Reference(5).Int(0).Int(0).End().Bytes,
        ["array slot refers to the array"] = () => PlayerUpToList(Start()).Reference(5).ListClassRecord(5, 2).Reference(6).Int(1).Int(0).ArrayHeader(6, 1, 2).Reference(6).End().Bytes,
        ["list member refers to the root"] = () => PlayerUpToList(Start()).Reference(1).End().Bytes,
        ["name key refers to a Vrasker"] = () => ListWithOneVrasker(PlayerUpToList(Start()).Reference(5)).VraskerWithId(8, 7).Reference(7).VraskerValues(0, 0, 1, 0, false).End().Bytes,
        ["reference to a missing object"] = () => PlayerUpToList(Start()).Reference(50).End().Bytes,
        ["object id used twice"] = () => ListWithOneVrasker(PlayerUpToList(Start()).Reference(5)).String(3, "again").End().Bytes,
        ["object id 0"] = () => PlayerUpToList(Start()).Reference(5).ListClassRecord(0, 2).Reference(6).Int(0).Int(0).End().Bytes,
        ["player record nested in its own pass"] = () => Start().PlayerDataClass(1, 2).Null().String(3, "QuennaName").Int(0).PlayerDataClass(4, 2).End().Bytes,
        ["library used before it is defined"] = () => new NrbfScript().Header().PlayerDataClass(1, 77).End().Bytes,
        ["list size larger than its array"] = () => PlayerUpToList(Start()).Reference(5).ListClassRecord(5, 2).Reference(6).Int(2).Int(0).ArrayHeader(6, 1, 2).Null().End().Bytes,
        ["negative list size"] = () => PlayerUpToList(Start()).Reference(5).ListClassRecord(5, 2).Reference(6).Int(-1).Int(0).ArrayHeader(6, 1, 2).Null().End().Bytes,
        ["list is missing"] = () => PlayerUpToList(Start()).Null().End().Bytes,
        ["boolean holding 7"] = () => PlayerUpToList(Start()).Reference(5).ListClassRecord(5, 2).Reference(6).Int(1).Int(1)
            .ArrayHeader(6, 1, 2).Reference(7).VraskerClass(7, 2).Reference(3).Int(0).Int(0).Int(1).Int(0).Byte(7).End().Bytes,
        ["a typed number where a member belongs"] = () => PlayerUpToList(Start()).Byte(8).Byte(8).Int(5).End().Bytes,
        ["list of another element type"] = () => Start().PlayerDataClass(1, 2, "System.Collections.Generic.List`1[[System.Object, System.Private.CoreLib]]").Bytes,
    };

    /// <summary>
    /// Only the names are passed as test data, so each hostile file is reported as a readable case
    /// of its own.
    /// </summary>
    public static TheoryData<string> HostileNames => new(Hostile.Keys);

    /// <summary>
    /// If the base were unreadable itself, the hostile files built on it would be refused for the
    /// wrong reason and their tests would prove nothing.
    /// </summary>
    [Fact]
    public void The_base_of_the_hostile_files_is_a_readable_save()
    {
        Assert.Equal("QuennaName", SaveFileReader.Read(Valid()).UnlockedVraskers.Single().NameKey);
    }

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void A_hostile_file_is_refused_without_allocating_what_it_claims(string name)
    {
        // The bytes are built before the first measurement, so that only the reader's own
        // allocations, including the exception, count against the limit.
        var bytes = Hostile[name]();
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<SaveFileFormatException>(() => SaveFileReader.Read(bytes));

        // Some files claim about two billion elements or bytes. Staying under 256 KiB shows that
        // such a claim is not turned into a buffer before the data is there.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
        Assert.StartsWith("The save file is damaged: ", error.Message);
    }

    [Fact]
    public void Every_truncation_is_refused()
    {
        var bytes = SaveFileWriter.ToBytes(SampleRecords.Build("run of 2 to 255 empty slots"));

        // The lengths run from 0, the empty file, to one byte short of the whole. The full length
        // is left out because that file is valid.
        for (var length = 0; length < bytes.Length; length++)
        {
            var prefix = bytes[..length];
            Assert.Throws<SaveFileFormatException>(() => SaveFileReader.Read(prefix));
        }
    }

    [Fact]
    public void A_huge_run_of_empty_slots_is_read_without_allocating_the_slots()
    {
        // Slot 0 refers to Vrasker 7 and one run record covers the other int.MaxValue - 1 slots,
        // so the array is filled exactly. The file is legal and tiny, and its list has size 1. The
        // Vrasker itself comes after the array, so the reader must resolve a forward reference.
        var bytes = PlayerUpToList(Start()).Reference(5).ListClassRecord(5, 2).Reference(6).Int(1).Int(1)
            .ArrayHeader(6, int.MaxValue, 2).Reference(7).Nulls(int.MaxValue - 1)
            .VraskerClass(7, 2).Reference(3).VraskerValues(0, 0, 1, 0, false).End().Bytes;
        var before = GC.GetAllocatedBytesForCurrentThread();

        var data = SaveFileReader.Read(bytes);

        // An array with that many slots would take gigabytes, so 64 KiB leaves room only for the
        // slots in use.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
        Assert.Single(data.UnlockedVraskers);
    }
}
