/*
 * Turns a PlayerData into bytes in a single pass, either as an array or onto a stream. Each call
 * creates its own writer, because the id table, the number counter and the last lookup carry over
 * from step to step and start afresh for every graph. Data flows from the record's own fields to
 * the list, then its inner array, then the Vraskers: an object gets its id when a reference to it
 * is written, and its body follows later under that id. The methods must therefore run in the
 * order WriteGraph calls them, since moving one lookup would renumber what comes after it.
 */
using System.Runtime.CompilerServices;
using Cratelore.Vraskers;
using Cratelore.VraskPass;
using static Cratelore.Global.SavingSystem.SaveFileLayout;

namespace Cratelore.Global.SavingSystem;

/// <summary>
/// Writes a player record as one binary object graph (MS-NRBF), laid out and numbered the way the
/// .NET binary serializer lays out these classes, so our files are byte for byte the ones it writes.
/// </summary>
internal sealed class SaveFileWriter
{
    /// <summary>
    /// Ids 1 and 2 are fixed, so counted ids start at 3 and 0 is free to mean "none", as
    /// WritePlayerData and WriteVraskers use it.
    /// </summary>
    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>Stands for the list's inner array, which a graph holds once.</summary>
    private static readonly object ItemsArray = new();

    private readonly NrbfOutput _output;
    private readonly Dictionary<object, int> _ids;

    // Like the .NET serializer, every lookup of an object uses up a number, found or not, unless it
    // repeats the lookup just before; a new object gets the number of the lookup that found it new.
    private int _nextNumber = LibraryId + 1;
    /// <summary>
    /// Starts as null, which matches no lookup because callers pass only non-null objects to IdOf.
    /// </summary>
    private object? _lastLookedUp;
    private int _lastLookedUpId;

    private SaveFileWriter(NrbfOutput output, int vraskers)
    {
        _output = output;
        // Keys are compared by reference: two equal strings that are separate objects get separate
        // ids and are both written out, where the default comparer would merge them. The capacity
        // allows two entries per Vrasker, the object and its name, plus a few for the record's
        // strings, the list and its array.
        _ids = new Dictionary<object, int>(2 * vraskers + 8, ReferenceEqualityComparer.Instance);
    }

    public static void Write(PlayerData data, Stream stream)
    {
        var vraskers = data.UnlockedVraskers?.Count ?? 0;
        using var output = new NrbfOutput(1024 + vraskers * 96);
        new SaveFileWriter(output, vraskers).WriteGraph(data);
        stream.Write(output.Written);
    }

    /// <summary>
    /// The array is copied out before the using declaration disposes the output, so the caller owns
    /// the result.
    /// </summary>
    public static byte[] ToBytes(PlayerData data)
    {
        var vraskers = data.UnlockedVraskers?.Count ?? 0;
        using var output = new NrbfOutput(1024 + vraskers * 96);
        new SaveFileWriter(output, vraskers).WriteGraph(data);
        return output.Written.ToArray();
    }

    /// <summary>
    /// Reaches the private counter that List raises as it is modified. It depends on the runtime's
    /// List having an int field of exactly this name; otherwise the call throws. Because the
    /// counter is saved, two lists with equal contents can give different bytes.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int ListVersion(List<UnlockedVraskerData> list);

    private void WriteGraph(PlayerData data)
    {
        // The header names the root object's id, then the header id -1 and format version 1.0.
        _output.Record(NrbfRecordType.SerializedStreamHeader);
        _output.Int32(RootId);
        _output.Int32(-1);
        _output.Int32(1);
        _output.Int32(0);

        _output.Record(NrbfRecordType.BinaryLibrary);
        _output.Int32(LibraryId);
        _output.LengthPrefixed(LibraryNameUtf8);

        var list = data.UnlockedVraskers;
        var listId = WritePlayerData(data);
        // Without a list the graph ends after the player's own fields, as nothing else is
        // referenced.
        if (list != null)
        {
            var arrayId = WriteList(list, listId);
            var queue = WriteArray(list, arrayId);
            WriteVraskers(queue);
        }

        _output.Record(NrbfRecordType.MessageEnd);
    }

    /// <returns>The id given to the list of unlocked Vraskers, 0 when there is none.</returns>
    private int WritePlayerData(PlayerData data)
    {
        // Names, type codes, extra type details and values must all follow the same member order.
        // Strings add no extra detail, a primitive adds its type, the pass adds class name and
        // library, and the list only its class name. The library id that follows belongs to the
        // record itself.
        _output.Record(NrbfRecordType.ClassWithMembersAndTypes);
        _output.Int32(RootId);
        _output.LengthPrefixed(PlayerDataClass);
        _output.Int32(6);
        _output.LengthPrefixed(SaveFileLayout.Nickname);
        _output.LengthPrefixed(SaveFileLayout.SelectedVraskerNameKey);
        _output.LengthPrefixed(SaveFileLayout.Coins);
        _output.LengthPrefixed(SaveFileLayout.Pass);
        _output.LengthPrefixed(SaveFileLayout.Gems);
        _output.LengthPrefixed(SaveFileLayout.UnlockedVraskers);
        _output.Byte((byte)NrbfBinaryType.String);
        _output.Byte((byte)NrbfBinaryType.String);
        _output.Byte((byte)NrbfBinaryType.Primitive);
        _output.Byte((byte)NrbfBinaryType.Class);
        _output.Byte((byte)NrbfBinaryType.Primitive);
        _output.Byte((byte)NrbfBinaryType.SystemClass);
        _output.Byte((byte)NrbfPrimitiveType.Int32);
        _output.LengthPrefixed(PassInfoClass);
        _output.Int32(LibraryId);
        _output.Byte((byte)NrbfPrimitiveType.Int32);
        _output.LengthPrefixed(ListClass);
        _output.Int32(LibraryId);

        WriteString(data.Nickname);
        WriteString(data.SelectedVraskerNameKey);
        _output.Int32(data.Coins);
        WritePass(data.Pass);
        _output.Int32(data.Gems);
        if (data.UnlockedVraskers == null)
        {
            _output.Record(NrbfRecordType.ObjectNull);
            return 0;
        }

        var listId = IdOf(data.UnlockedVraskers, out _);
        WriteReference(listId);
        return listId;
    }

    /// <summary>The pass is a value, so it is written in place; its id is negative like the serializer's.</summary>
    private void WritePass(PassInfo pass)
    {
        _output.Record(NrbfRecordType.ClassWithMembersAndTypes);
        // The old counter value is negated and the counter then advances. With two distinct
        // strings before it taking 3 and 4, the pass is -5 and the list gets 6.
        _output.Int32(-_nextNumber++);
        _output.LengthPrefixed(PassInfoClass);
        _output.Int32(2);
        _output.LengthPrefixed(PassTokens);
        _output.LengthPrefixed(PassLevel);
        _output.Byte((byte)NrbfBinaryType.Primitive);
        _output.Byte((byte)NrbfBinaryType.Primitive);
        _output.Byte((byte)NrbfPrimitiveType.Int32);
        _output.Byte((byte)NrbfPrimitiveType.Int32);
        _output.Int32(LibraryId);
        _output.Int32(pass.PassTokens);
        _output.Int32(pass.PassLevel);
    }

    /// <summary>
    /// This is a system class record, so no library id closes it; the one written here belongs to
    /// the element class of the inner array.
    /// </summary>
    private int WriteList(List<UnlockedVraskerData> list, int listId)
    {
        _output.Record(NrbfRecordType.SystemClassWithMembersAndTypes);
        _output.Int32(listId);
        _output.LengthPrefixed(ListClass);
        _output.Int32(3);
        _output.LengthPrefixed(Items);
        _output.LengthPrefixed(Size);
        _output.LengthPrefixed(SaveFileLayout.Version);
        _output.Byte((byte)NrbfBinaryType.Class);
        _output.Byte((byte)NrbfBinaryType.Primitive);
        _output.Byte((byte)NrbfBinaryType.Primitive);
        _output.LengthPrefixed(UnlockedVraskerArrayClass);
        _output.Int32(LibraryId);
        _output.Byte((byte)NrbfPrimitiveType.Int32);
        _output.Byte((byte)NrbfPrimitiveType.Int32);

        var arrayId = IdOf(ItemsArray, out _);
        WriteReference(arrayId);
        _output.Int32(list.Count);
        _output.Int32(ListVersion(list));
        return arrayId;
    }

    /// <returns>The Vraskers still to be written, in the order their ids were given.</returns>
    private List<UnlockedVraskerData> WriteArray(List<UnlockedVraskerData> list, int arrayId)
    {
        // The inner array is as long as the capacity, not the count. With capacity 4 and two
        // Vraskers, two references are followed by one run of two nulls.
        var capacity = list.Capacity;
        _output.Record(NrbfRecordType.BinaryArray);
        _output.Int32(arrayId);
        _output.Byte(0); // single-dimensional
        _output.Int32(1);
        _output.Int32(capacity);
        _output.Byte((byte)NrbfBinaryType.Class);
        _output.LengthPrefixed(UnlockedVraskerClass);
        _output.Int32(LibraryId);

        var queue = new List<UnlockedVraskerData>(list.Count);
        var nulls = 0;
        for (var slot = 0; slot < capacity; slot++)
        {
            var vrasker = slot < list.Count ? list[slot] : null;
            // Null entries and unused slots past the count are gathered into one run.
            if (vrasker == null)
            {
                nulls++;
                continue;
            }

            // The pending run has to go out before the reference, or the Vrasker would land in an
            // earlier slot.
            WriteNulls(nulls);
            nulls = 0;
            var id = IdOf(vrasker, out var isNew);
            // A Vrasker held in several slots is queued once, so its body is written once while
            // each slot refers to it.
            if (isNew) queue.Add(vrasker);
            WriteReference(id);
        }

        WriteNulls(nulls);
        return queue;
    }

    private void WriteVraskers(List<UnlockedVraskerData> queue)
    {
        var metadataId = 0;
        foreach (var vrasker in queue)
        {
            // Reads the table directly because IdOf would use up a number and shift the ids of the
            // names that follow.
            var id = _ids[vrasker];
            // Only the first Vrasker carries the class layout; later ones point back to it by its
            // id.
            if (metadataId == 0)
            {
                metadataId = id;
                WriteVraskerMetadata(id);
            }
            else
            {
                _output.Record(NrbfRecordType.ClassWithId);
                _output.Int32(id);
                _output.Int32(metadataId);
            }

            WriteString(vrasker.NameKey);
            _output.Int32(vrasker.ActualTrophiesAmount);
            _output.Int32(vrasker.MaxReachedTrophiesAmount);
            _output.Int32(vrasker.PowerLevel);
            _output.Int32(vrasker.PowerPoints);
            _output.Boolean(vrasker.IsNew);
        }
    }

    private void WriteVraskerMetadata(int id)
    {
        _output.Record(NrbfRecordType.ClassWithMembersAndTypes);
        _output.Int32(id);
        _output.LengthPrefixed(UnlockedVraskerClass);
        _output.Int32(6);
        _output.LengthPrefixed(NameKey);
        _output.LengthPrefixed(ActualTrophiesAmount);
        _output.LengthPrefixed(MaxReachedTrophiesAmount);
        _output.LengthPrefixed(PowerLevel);
        _output.LengthPrefixed(PowerPoints);
        _output.LengthPrefixed(IsNew);
        _output.Byte((byte)NrbfBinaryType.String);
        // Five primitives follow the name: four integers, then the boolean. WriteVraskers must
        // write its values in this order.
        for (var i = 0; i < 5; i++) _output.Byte((byte)NrbfBinaryType.Primitive);
        for (var i = 0; i < 4; i++) _output.Byte((byte)NrbfPrimitiveType.Int32);
        _output.Byte((byte)NrbfPrimitiveType.Boolean);
        _output.Int32(LibraryId);
    }

    /// <summary>A string object is written once; every later use of the same object refers back to it.</summary>
    private void WriteString(string? value)
    {
        if (value == null)
        {
            _output.Record(NrbfRecordType.ObjectNull);
            return;
        }

        var id = IdOf(value, out var isNew);
        if (!isNew)
        {
            WriteReference(id);
            return;
        }

        _output.Record(NrbfRecordType.BinaryObjectString);
        _output.Int32(id);
        _output.LengthPrefixed(value);
    }

    private int IdOf(object value, out bool isNew)
    {
        isNew = false;
        // A repeat of the previous lookup costs no number. Looking up A, B, A from 3 gives 3, 4, 3
        // but uses up 5, so the next new object is 6; looking up A, A uses only 3.
        if (ReferenceEquals(value, _lastLookedUp)) return _lastLookedUpId;
        var number = _nextNumber++;
        if (!_ids.TryGetValue(value, out var id))
        {
            id = number;
            isNew = true;
            _ids.Add(value, id);
        }

        _lastLookedUp = value;
        _lastLookedUpId = id;
        return id;
    }

    private void WriteReference(int id)
    {
        _output.Record(NrbfRecordType.MemberReference);
        _output.Int32(id);
    }

    /// <summary>
    /// Picks the record by run length: 0 writes nothing, 1 a plain null, 2 to 255 a one-byte count,
    /// and 256 or more a four-byte count.
    /// </summary>
    private void WriteNulls(int count)
    {
        switch (count)
        {
            case 0:
                return;
            case 1:
                _output.Record(NrbfRecordType.ObjectNull);
                return;
            case < 256:
                _output.Record(NrbfRecordType.ObjectNullMultiple256);
                _output.Byte((byte)count);
                return;
            default:
                _output.Record(NrbfRecordType.ObjectNullMultiple);
                _output.Int32(count);
                return;
        }
    }
}
