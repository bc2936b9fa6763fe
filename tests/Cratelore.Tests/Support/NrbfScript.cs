/*
 * Builds the bytes of a binary save file by hand through chained calls. The record methods are put
 * together from the primitives Byte, Int and Text, which append to one stream and return the same
 * script, so call order is file order. Nothing checks ids, counts or nesting: the caller must
 * follow a class record with its member values in the declared order, and an array header with its
 * elements.
 */
using System.Text;

namespace Cratelore.Tests.Support;

/// <summary>
/// Writes MS-NRBF records one by one, so a test can lay out a save file in any order, with any ids,
/// or with a damaged field.
/// </summary>
public sealed class NrbfScript
{
    public const string Library = "Cratelore, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// The element type's assembly name is part of the generic type's name, so a test that changes
    /// the library name has to pass it here as well.
    /// </summary>
    public static string ListClass(string library = Library) =>
        $"System.Collections.Generic.List`1[[Cratelore.Vraskers.UnlockedVraskerData, {library}]]";

    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _writer;

    public NrbfScript()
    {
        _writer = new BinaryWriter(_stream, Encoding.UTF8);
    }

    /// <summary>
    /// Returns a copy of what has been written so far, so a script can be read before it is
    /// finished.
    /// </summary>
    public byte[] Bytes => _stream.ToArray();

    public NrbfScript Header(int rootId = 1) => Byte(0).Int(rootId).Int(-1).Int(1).Int(0);

    public NrbfScript LibraryRecord(int id, string name = Library) => Byte(12).Int(id).Text(name);

    /// <summary>
    /// Describes the class only. The six names are followed by six type bytes, then extra details
    /// for the members whose type needs them, here the last four, and then the library id. These
    /// groups run in parallel, so adding or moving a member means changing each of them.
    /// </summary>
    public NrbfScript PlayerDataClass(int id, int libraryId, string listClass = "") =>
        Byte(5).Int(id).Text("Cratelore.Global.SavingSystem.PlayerData").Int(6)
            .Text("Nickname").Text("SelectedVraskerNameKey").Text("Coins").Text("Pass").Text("Gems").Text("UnlockedVraskers")
            .Byte(1).Byte(1).Byte(0).Byte(4).Byte(0).Byte(3)
            .Byte(8).Text("Cratelore.VraskPass.PassInfo").Int(libraryId).Byte(8).Text(listClass == "" ? ListClass() : listClass)
            .Int(libraryId);

    /// <summary>
    /// Unlike the other class methods, this one also writes the member values, so nothing needs to
    /// follow it.
    /// </summary>
    public NrbfScript Pass(int id, int libraryId, int tokens, int level) =>
        Byte(5).Int(id).Text("Cratelore.VraskPass.PassInfo").Int(2)
            .Text("<PassTokens>k__BackingField").Text("<PassLevel>k__BackingField")
            .Byte(0).Byte(0).Byte(8).Byte(8).Int(libraryId).Int(tokens).Int(level);

    /// <summary>
    /// Ends without a library id of its own, because the list is a system class. The one inside
    /// belongs to the type of _items.
    /// </summary>
    public NrbfScript ListClassRecord(int id, int libraryId, string listClass = "") =>
        Byte(4).Int(id).Text(listClass == "" ? ListClass() : listClass).Int(3).Text("_items").Text("_size").Text("_version")
            .Byte(4).Byte(0).Byte(0).Text("Cratelore.Vraskers.UnlockedVraskerData[]").Int(libraryId).Byte(8).Byte(8);

    public NrbfScript ArrayHeader(int id, int length, int libraryId) =>
        Byte(7).Int(id).Byte(0).Int(1).Int(length).Byte(4).Text("Cratelore.Vraskers.UnlockedVraskerData").Int(libraryId);

    public NrbfScript VraskerClass(int id, int libraryId) =>
        Byte(5).Int(id).Text("Cratelore.Vraskers.UnlockedVraskerData").Int(6)
            .Text("NameKey").Text("ActualTrophiesAmount").Text("MaxReachedTrophiesAmount").Text("PowerLevel").Text("PowerPoints").Text("IsNew")
            .Byte(1).Byte(0).Byte(0).Byte(0).Byte(0).Byte(0).Byte(8).Byte(8).Byte(8).Byte(8).Byte(1).Int(libraryId);

    /// <summary>
    /// Reuses the member layout of the class record whose id is metadataId, so only the values
    /// follow.
    /// </summary>
    public NrbfScript VraskerWithId(int id, int metadataId) => Byte(1).Int(id).Int(metadataId);

    /// <summary>The five number members of a Vrasker after its name.</summary>
    public NrbfScript VraskerValues(int trophies, int maxTrophies, int powerLevel, int powerPoints, bool isNew) =>
        Int(trophies).Int(maxTrophies).Int(powerLevel).Int(powerPoints).Byte(isNew ? (byte)1 : (byte)0);

    public NrbfScript String(int id, string value) => Byte(6).Int(id).Text(value);

    public NrbfScript Reference(int id) => Byte(9).Int(id);

    public NrbfScript Null() => Byte(10);

    public NrbfScript Nulls256(byte count) => Byte(13).Byte(count);

    public NrbfScript Nulls(int count) => Byte(14).Int(count);

    public NrbfScript End() => Byte(11);

    public NrbfScript Byte(byte value)
    {
        _writer.Write(value);
        return this;
    }

    public NrbfScript Int(int value)
    {
        // BinaryWriter stores the low byte first: 1 becomes 01 00 00 00.
        _writer.Write(value);
        return this;
    }

    public NrbfScript Text(string value)
    {
        // Writes the UTF-8 byte count as a 7-bit encoded prefix, then the bytes: "A" becomes 01
        // 41.
        _writer.Write(value);
        return this;
    }

    /// <summary>A length prefix claiming <paramref name="length"/> bytes, without the bytes.</summary>
    public NrbfScript Claim(int length)
    {
        // Uses the same prefix encoding as Text: 200 becomes C8 01.
        _writer.Write7BitEncodedInt(length);
        return this;
    }
}
