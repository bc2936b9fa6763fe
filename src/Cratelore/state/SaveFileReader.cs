/*
 * Turns the bytes of a save into a PlayerData in two passes. ReadRecords walks the records in file
 * order, checks their layout and files what they hold in _objects under its id; Resolve then
 * starts from the root id and swaps references for the objects they name. Between the passes, the
 * player, the list and the array exist as private record types that can hold unresolved
 * references. Numbers are passed on as stored, so range rules are left to LoadedRecordRanges. A
 * failure at any point throws, and no partial record is returned.
 */
using Cratelore.Vraskers;
using Cratelore.VraskPass;
using static Cratelore.Global.SavingSystem.SaveFileLayout;

namespace Cratelore.Global.SavingSystem;

/// <summary>
/// Reads a player record from one binary object graph (MS-NRBF). Only the record's own classes,
/// the list of unlocked Vraskers and its array are accepted; any other type, any length the bytes
/// cannot hold and any reference to a missing or wrongly typed object is refused with a
/// <see cref="SaveFileFormatException"/>. References are resolved after the last record, so they
/// may point forwards; resolving never follows a chain, so cycles cannot trap it.
/// </summary>
internal ref struct SaveFileReader
{
    /// <summary>
    /// Must not be made readonly: calls would then advance a temporary copy, and the position would
    /// stay at the start.
    /// </summary>
    private NrbfInput _input;
    /// <summary>
    /// Objects by id: strings, Vraskers, boxed PassInfo values and the private player, list and
    /// array records. Nothing in it is itself a Value, which is why one lookup is enough to resolve
    /// a reference.
    /// </summary>
    private readonly Dictionary<int, object> _objects;
    /// <summary>
    /// Class layouts under the id of the object whose record spelled them out. A later ClassWithId
    /// record names that id instead of repeating the member names.
    /// </summary>
    private readonly Dictionary<int, ClassLayout> _layouts = new();
    private readonly HashSet<int> _libraries = new();
    /// <summary>
    /// Vraskers whose name refers to a string that had not been read yet; Resolve(int) fills these
    /// in.
    /// </summary>
    private readonly List<(UnlockedVraskerData Vrasker, Value Name)> _names = new();

    private SaveFileReader(ReadOnlySpan<byte> bytes)
    {
        _input = new NrbfInput(bytes);
        // A starting capacity, not a limit: 1,600 bytes give room for 100 objects, and the cap of
        // 4096 keeps a huge input from reserving a huge table up front.
        _objects = new Dictionary<int, object>(Math.Min(bytes.Length / 16, 4096));
    }

    private enum ClassKind : byte { PlayerData, PassInfo, List, Vrasker }

    public static PlayerData Read(ReadOnlySpan<byte> bytes)
    {
        var reader = new SaveFileReader(bytes);
        var rootId = reader.ReadRecords();
        return reader.Resolve(rootId);
    }

    /// <summary>
    /// Returns the id the header names as root. That object need not have been read yet, so its
    /// existence and type are checked in Resolve(int).
    /// </summary>
    private int ReadRecords()
    {
        if (_input.Byte() != (byte)NrbfRecordType.SerializedStreamHeader) throw _input.Fail("it does not start with a header");
        var rootId = _input.Int32();
        _input.Int32(); // header id, unused by object graphs
        var major = _input.Int32();
        var minor = _input.Int32();
        if (major != 1 || minor != 0) throw _input.Fail($"format version {major}.{minor} is not 1.0");

        // The loop ends at MessageEnd or by an exception; a file cut off before its end marker
        // fails in Byte.
        while (true)
        {
            var type = (NrbfRecordType)_input.Byte();
            switch (type)
            {
                case NrbfRecordType.MessageEnd:
                    // The graph is whole here. Bytes after it (zeros a crashed disk padded the file with, the
                    // tail of a longer file written over in place) are ignored, as the reference reader ignores them.
                    return rootId;
                case NrbfRecordType.BinaryLibrary:
                    ReadLibrary();
                    break;
                case NrbfRecordType.ClassWithMembersAndTypes:
                case NrbfRecordType.SystemClassWithMembersAndTypes:
                case NrbfRecordType.ClassWithMembers:
                case NrbfRecordType.SystemClassWithMembers:
                case NrbfRecordType.ClassWithId:
                    // At the top level a known class of any kind may appear, since what it is for
                    // depends on who refers to it. A misplaced one is caught when the reference is
                    // resolved.
                    ReadClass(type, expected: null);
                    break;
                case NrbfRecordType.BinaryArray:
                    ReadArray();
                    break;
                case NrbfRecordType.BinaryObjectString:
                    ReadStringRecord();
                    break;
                // Nulls and member references land here too: they have a meaning inside a member
                // or an array slot, but not as records of their own.
                default:
                    throw _input.Fail($"record type {(byte)type} is not allowed here");
            }
        }
    }

    private void ReadLibrary()
    {
        var id = _input.Int32();
        _input.LengthPrefixed(); // any library name: the class names decide what is built
        if (!_libraries.Add(id)) throw _input.Fail($"library id {id} is used twice");
    }

    private string ReadStringRecord()
    {
        var id = _input.Int32();
        var text = _input.String();
        Register(id, text);
        return text;
    }

    /// <summary>
    /// Reads one object, nested ones included, and registers it under its id. Nesting stays shallow
    /// because members are read with a fixed expected kind: player, list, array, Vrasker and name
    /// is the longest chain.
    /// </summary>
    private object ReadClass(NrbfRecordType type, ClassKind? expected)
    {
        var id = _input.Int32();
        ClassLayout layout;
        if (type == NrbfRecordType.ClassWithId)
        {
            var metadataId = _input.Int32();
            // The layout has to come earlier in the file, unlike an object reference, because
            // without it the bytes that follow cannot be split into members.
            if (!_layouts.TryGetValue(metadataId, out layout!)) throw _input.Fail($"no class record {metadataId} precedes object {id}");
        }
        else
        {
            layout = ReadLayout(
                isSystemClass: type is NrbfRecordType.SystemClassWithMembersAndTypes or NrbfRecordType.SystemClassWithMembers,
                withTypes: type is NrbfRecordType.ClassWithMembersAndTypes or NrbfRecordType.SystemClassWithMembersAndTypes);
            // Stored before the values are read, so that objects nested in this one can already
            // use the layout. A repeated id replaces the entry here but is then refused by
            // Register.
            _layouts[id] = layout;
        }

        // Checked before the values are read, so an object of the wrong kind is not descended
        // into.
        if (expected is { } kind && layout.Kind != kind) throw _input.Fail($"object {id} is a {layout.Kind} where a {kind} belongs");
        var value = ReadValues(layout);
        Register(id, value);
        return value;
    }

    /// <summary>
    /// The class and the order of its members. Records without member types (written by a serializer
    /// told to leave them out) are read with the types the class is known to have.
    /// </summary>
    private ClassLayout ReadLayout(bool isSystemClass, bool withTypes)
    {
        var className = _input.LengthPrefixed();
        ClassKind kind;
        if (isSystemClass)
        {
            if (!IsListClass(className)) throw _input.Fail("a system class other than the list of unlocked Vraskers");
            kind = ClassKind.List;
        }
        else if (className.SequenceEqual(PlayerDataClass)) kind = ClassKind.PlayerData;
        else if (className.SequenceEqual(PassInfoClass)) kind = ClassKind.PassInfo;
        else if (className.SequenceEqual(UnlockedVraskerClass)) kind = ClassKind.Vrasker;
        else throw _input.Fail("a class that a save file does not hold");

        var memberCount = _input.Int32();
        var fieldCount = FieldCount(kind);
        // An exact count, together with the refusal of unknown and repeated names below, means
        // that each field occurs exactly once. ReadValues relies on this and does not look for
        // missing fields.
        if (memberCount != fieldCount) throw _input.Fail($"{kind} has {memberCount} members instead of {fieldCount}");

        // Maps file position to field index, so members may come in any order: a PassInfo that
        // stores its level before its tokens gives { 1, 0 }.
        var fields = new byte[fieldCount];
        var seen = 0;
        for (var member = 0; member < fieldCount; member++)
        {
            var field = FieldIndex(kind, _input.LengthPrefixed());
            // Has to come before the bit test, because a shift by -1 would count as a shift by 31
            // and mark a bogus bit.
            if (field < 0) throw _input.Fail($"{kind} has a member it does not know");
            if ((seen & (1 << field)) != 0) throw _input.Fail($"{kind} names a member twice");
            seen |= 1 << field;
            fields[member] = (byte)field;
        }

        if (withTypes)
        {
            // Two loops are needed: the format stores the type bytes of all members first, and
            // then the extra details for those members that have any.
            foreach (var field in fields)
            {
                if (_input.Byte() != (byte)ExpectedType(kind, field)) throw _input.Fail($"a member of {kind} has the wrong type");
            }

            foreach (var field in fields) ReadAdditionalInfo(kind, field);
        }

        // The library id follows the member information and is absent for system classes, so
        // reading it for the list would consume the first bytes of its values.
        if (!isSystemClass) RequireLibrary(_input.Int32());
        return new ClassLayout(kind, fields);
    }

    /// <summary>
    /// Consumes what the format adds after the type bytes. String members add nothing and match no
    /// case, so no byte may be read for them.
    /// </summary>
    private void ReadAdditionalInfo(ClassKind kind, int field)
    {
        switch (ExpectedType(kind, field))
        {
            case NrbfBinaryType.Primitive:
                // Field 5 of a Vrasker is IsNew, the one boolean; the other primitive members are
                // 32-bit integers.
                var expected = kind == ClassKind.Vrasker && field == 5 ? NrbfPrimitiveType.Boolean : NrbfPrimitiveType.Int32;
                if (_input.Byte() != (byte)expected) throw _input.Fail($"a member of {kind} has the wrong primitive type");
                break;
            case NrbfBinaryType.SystemClass:
                if (!IsListClass(_input.LengthPrefixed())) throw _input.Fail("the unlocked Vraskers are not a list of them");
                break;
            case NrbfBinaryType.Class:
                var className = _input.LengthPrefixed();
                // Two fields have type Class: the player's pass and the list's items, so the kind
                // alone tells which name to expect.
                var wanted = kind == ClassKind.PlayerData ? PassInfoClass : UnlockedVraskerArrayClass;
                if (!className.SequenceEqual(wanted)) throw _input.Fail($"a member of {kind} has the wrong class");
                RequireLibrary(_input.Int32());
                break;
        }
    }

    /// <summary>
    /// Reads the values in the order the layout gives. A wrong order or width here would shift
    /// every later read, because values carry no names of their own. The default labels take the
    /// last field index of their kind.
    /// </summary>
    private object ReadValues(ClassLayout layout)
    {
        switch (layout.Kind)
        {
            case ClassKind.PlayerData:
                // The final PlayerData cannot be built yet, since its strings, pass and list may
                // be references to objects further on.
                var player = new PlayerDataRecord();
                foreach (var field in layout.Fields)
                {
                    switch (field)
                    {
                        case 0: player.Nickname = ReadMember(ClassKind.PlayerData, strings: true); break;
                        case 1: player.Selected = ReadMember(ClassKind.PlayerData, strings: true); break;
                        case 2: player.Coins = _input.Int32(); break;
                        case 3: player.Pass = ReadMember(ClassKind.PassInfo); break;
                        case 4: player.Gems = _input.Int32(); break;
                        default: player.List = ReadMember(ClassKind.List); break;
                    }
                }

                return player;
            case ClassKind.PassInfo:
                int tokens = 0, level = 0;
                foreach (var field in layout.Fields)
                {
                    if (field == 0) tokens = _input.Int32();
                    else level = _input.Int32();
                }

                // Returned boxed, and through FromStored rather than the constructor, so that an
                // out-of-range number is not silently clamped before it can be reported.
                return PassInfo.FromStored(tokens, level);
            case ClassKind.List:
                var list = new ListRecord();
                foreach (var field in layout.Fields)
                {
                    switch (field)
                    {
                        case 0: list.Items = ReadItemsMember(); break;
                        case 1: list.Size = _input.Int32(); break;
                        default: _input.Int32(); break; // the list's modification counter means nothing here
                    }
                }

                return list;
            default:
                // The null name is a placeholder: the layout is sure to contain field 0, and
                // SetName assigns it now or queues it for later.
                var vrasker = new UnlockedVraskerData(null!);
                foreach (var field in layout.Fields)
                {
                    switch (field)
                    {
                        case 0: SetName(vrasker, ReadMember(ClassKind.Vrasker, strings: true)); break;
                        case 1: vrasker.ActualTrophiesAmount = _input.Int32(); break;
                        case 2: vrasker.MaxReachedTrophiesAmount = _input.Int32(); break;
                        case 3: vrasker.PowerLevel = _input.Int32(); break;
                        case 4: vrasker.PowerPoints = _input.Int32(); break;
                        default: vrasker.IsNew = _input.Boolean(); break;
                    }
                }

                return vrasker;
        }
    }

    /// <summary>A member that holds a string (when <paramref name="strings"/>) or an object of <paramref name="kind"/>.</summary>
    private Value ReadMember(ClassKind kind, bool strings = false)
    {
        // Accepts null, a reference, or the object written in place. Whether null is allowed is
        // not decided here: a missing pass or list is refused on resolving, while a null string is
        // let through.
        var type = NextRecordType();
        switch (type)
        {
            case NrbfRecordType.ObjectNull:
                // The default Value has reference id 0 and no object, which resolves to null.
                return default;
            case NrbfRecordType.MemberReference:
                return Value.Reference(ReadReferenceId());
            case NrbfRecordType.BinaryObjectString when strings:
                return Value.Inline(ReadStringRecord());
            // The guard covers all three alternatives, so a class record in a string member falls
            // to the default case. ReadClass then checks that the class found is of the expected
            // kind.
            case NrbfRecordType.ClassWithMembersAndTypes or NrbfRecordType.ClassWithMembers or NrbfRecordType.ClassWithId when !strings:
            case NrbfRecordType.SystemClassWithMembersAndTypes or NrbfRecordType.SystemClassWithMembers when !strings && kind == ClassKind.List:
                return Value.Inline(ReadClass(type, kind));
            default:
                throw _input.Fail($"record type {(byte)type} cannot hold a member value");
        }
    }

    /// <summary>Names already read are set at once; a name defined further on is set after the last record.</summary>
    private void SetName(UnlockedVraskerData vrasker, Value name)
    {
        // Id 0 marks a null or a string read in place, which can be resolved at once. For a
        // reference, what matters is whether its target is registered yet.
        if (name.ReferenceId != 0 && !_objects.ContainsKey(name.ReferenceId)) _names.Add((vrasker, name));
        else vrasker.NameKey = ResolveString(name)!;
    }

    /// <summary>
    /// Kept apart from ReadMember because the items are an array record, which has no ClassKind and
    /// is read by ReadArray.
    /// </summary>
    private Value ReadItemsMember()
    {
        var type = NextRecordType();
        return type switch
        {
            NrbfRecordType.ObjectNull => default,
            NrbfRecordType.MemberReference => Value.Reference(ReadReferenceId()),
            NrbfRecordType.BinaryArray => Value.Inline(ReadArray()),
            _ => throw _input.Fail($"record type {(byte)type} cannot hold the list's items"),
        };
    }

    private ArrayRecord ReadArray()
    {
        var id = _input.Int32();
        if (_input.Byte() != 0) throw _input.Fail("the Vrasker array is not single-dimensional");
        if (_input.Int32() != 1) throw _input.Fail("the Vrasker array has more than one dimension");
        var length = _input.Int32();
        if (length < 0) throw _input.Fail($"the Vrasker array claims {length} slots");
        if (_input.Byte() != (byte)NrbfBinaryType.Class || !_input.LengthPrefixed().SequenceEqual(UnlockedVraskerClass))
            throw _input.Fail("the array does not hold Vraskers");
        // Unlike a class record, the array repeats its element class and library id here, and the
        // library must already have been read.
        RequireLibrary(_input.Int32());

        // Slots are kept only for records actually read, never for the claimed length.
        var array = new ArrayRecord(length, Math.Min(length, Math.Min(_input.Remaining / 5, 1024)));
        // Slots are added in rising order, which ResolveVraskers depends on. With length 4, a
        // reference, a run of two nulls and an object fill slots 0 and 3, and the list holds just
        // those two.
        var slot = 0;
        while (slot < length)
        {
            var type = NextRecordType();
            switch (type)
            {
                case NrbfRecordType.ObjectNull:
                    slot += 1;
                    break;
                case NrbfRecordType.ObjectNullMultiple256:
                    slot += SkipNulls(_input.Byte(), length - slot);
                    break;
                case NrbfRecordType.ObjectNullMultiple:
                    slot += SkipNulls(_input.Int32(), length - slot);
                    break;
                case NrbfRecordType.MemberReference:
                    array.Slots.Add((slot++, Value.Reference(ReadReferenceId())));
                    break;
                case NrbfRecordType.ClassWithMembersAndTypes or NrbfRecordType.ClassWithMembers or NrbfRecordType.ClassWithId:
                    array.Slots.Add((slot++, Value.Inline(ReadClass(type, ClassKind.Vrasker))));
                    break;
                default:
                    throw _input.Fail($"record type {(byte)type} cannot fill an array slot");
            }
        }

        // Registered after the slots are read, so objects written inside the array enter the table
        // before it does.
        Register(id, array);
        return array;
    }

    private int SkipNulls(int count, int slotsLeft)
    {
        // A run has to advance by at least one slot and may not pass the array's end; with 2 slots
        // left, 1 and 2 are accepted.
        if (count < 1 || count > slotsLeft) throw _input.Fail($"a run of {count} empty slots where {slotsLeft} are left");
        return count;
    }

    /// <summary>Library records may come before any record; they only name a library.</summary>
    private NrbfRecordType NextRecordType()
    {
        // Library records found here are taken in on the way, so a class that follows can already
        // refer to them.
        while (true)
        {
            var type = (NrbfRecordType)_input.Byte();
            if (type != NrbfRecordType.BinaryLibrary) return type;
            ReadLibrary();
        }
    }

    private int ReadReferenceId()
    {
        var id = _input.Int32();
        // Value uses id 0 for "no reference", so a stored 0 would otherwise pass for a null
        // member.
        if (id == 0) throw _input.Fail("a reference to object 0");
        return id;
    }

    private void Register(int id, object value)
    {
        // Ids may be negative, but 0 is refused since no reference could ever reach such an
        // object. Duplicates are refused too, as they would make a reference ambiguous.
        if (id == 0) throw _input.Fail("an object without an id");
        if (!_objects.TryAdd(id, value)) throw _input.Fail($"object id {id} is used twice");
    }

    private readonly void RequireLibrary(int id)
    {
        if (!_libraries.Contains(id)) throw _input.Fail($"library {id} is not defined before it is used");
    }

    /// <summary>
    /// Runs after the last record, when a reference still without a target is an error and no
    /// longer just early.
    /// </summary>
    private readonly PlayerData Resolve(int rootId)
    {
        if (!_objects.TryGetValue(rootId, out var root) || root is not PlayerDataRecord player)
            throw _input.Fail("the root object is not a player record");

        // Also covers Vraskers that the list does not include, so a broken name reference anywhere
        // refuses the whole file.
        foreach (var (vrasker, name) in _names) vrasker.NameKey = ResolveString(name)!;

        // The cast gives null both for an absent pass and for an object of another type, so both
        // end in the same error.
        var pass = Resolve(player.Pass) as PassInfo? ?? throw _input.Fail("the pass is missing");
        return new PlayerData(
            ResolveString(player.Nickname),
            ResolveString(player.Selected)!,
            player.Coins,
            pass,
            player.Gems,
            ResolveVraskers(player.List));
    }

    private readonly List<UnlockedVraskerData> ResolveVraskers(Value listValue)
    {
        if (Resolve(listValue) is not ListRecord list) throw _input.Fail("the list of unlocked Vraskers is missing");
        if (Resolve(list.Items) is not ArrayRecord array) throw _input.Fail("the list of unlocked Vraskers has no array");
        // The array may be longer than the list, as a list keeps spare capacity, but never
        // shorter.
        if (list.Size < 0 || list.Size > array.Length)
            throw _input.Fail($"the list claims {list.Size} Vraskers in an array of {array.Length}");

        var vraskers = new List<UnlockedVraskerData>(Math.Min(list.Size, array.Slots.Count));
        // Empty slots were not recorded, so they vanish and later Vraskers move up: size 3 with
        // slots 0 and 2 filled gives a list of two.
        foreach (var (slot, value) in array.Slots)
        {
            // Slots past the size are spare capacity and are not resolved. Stopping at the first
            // is enough because the slots are in rising order.
            if (slot >= list.Size) break;
            vraskers.Add(Resolve(value) as UnlockedVraskerData ?? throw _input.Fail($"slot {slot} of the list is not a Vrasker"));
        }

        return vraskers;
    }

    private readonly string? ResolveString(Value value) => Resolve(value) switch
    {
        null => null,
        string text => text,
        _ => throw _input.Fail("a string member refers to something else"),
    };

    /// <summary>
    /// Looks up once and returns the target as it is. Callers check the type, because an id says
    /// nothing about what it names.
    /// </summary>
    private readonly object? Resolve(Value value)
    {
        if (value.ReferenceId == 0) return value.Object;
        if (!_objects.TryGetValue(value.ReferenceId, out var target)) throw _input.Fail($"a reference to missing object {value.ReferenceId}");
        return target;
    }

    /// <summary>
    /// The text between prefix and suffix is the library's name, which may differ from the one in
    /// SaveFileLayout. Requiring a greater length keeps the two from overlapping and demands at
    /// least one byte between them.
    /// </summary>
    private static bool IsListClass(ReadOnlySpan<byte> name) =>
        name.Length > ListClassPrefix.Length + ListClassSuffix.Length &&
        name.StartsWith(ListClassPrefix) &&
        name.EndsWith(ListClassSuffix);

    /// <summary>
    /// The default covers both PlayerData and Vrasker, which have six members each. A new member
    /// needs a change here as well as in FieldIndex, ExpectedType and ReadValues.
    /// </summary>
    private static int FieldCount(ClassKind kind) => kind switch
    {
        ClassKind.PassInfo => 2,
        ClassKind.List => 3,
        _ => 6,
    };

    /// <summary>
    /// These indexes are the reader's own numbering, not positions in the file. ReadValues,
    /// ExpectedType and ReadAdditionalInfo switch on the same numbers, so they have to change
    /// together.
    /// </summary>
    private static int FieldIndex(ClassKind kind, ReadOnlySpan<byte> name)
    {
        switch (kind)
        {
            case ClassKind.PlayerData:
                if (name.SequenceEqual(SaveFileLayout.Nickname)) return 0;
                if (name.SequenceEqual(SaveFileLayout.SelectedVraskerNameKey)) return 1;
                if (name.SequenceEqual(SaveFileLayout.Coins)) return 2;
                if (name.SequenceEqual(SaveFileLayout.Pass)) return 3;
                if (name.SequenceEqual(SaveFileLayout.Gems)) return 4;
                if (name.SequenceEqual(SaveFileLayout.UnlockedVraskers)) return 5;
                return -1;
            case ClassKind.PassInfo:
                if (name.SequenceEqual(PassTokens)) return 0;
                if (name.SequenceEqual(PassLevel)) return 1;
                return -1;
            case ClassKind.List:
                if (name.SequenceEqual(Items)) return 0;
                if (name.SequenceEqual(Size)) return 1;
                if (name.SequenceEqual(SaveFileLayout.Version)) return 2;
                return -1;
            default:
                if (name.SequenceEqual(NameKey)) return 0;
                if (name.SequenceEqual(ActualTrophiesAmount)) return 1;
                if (name.SequenceEqual(MaxReachedTrophiesAmount)) return 2;
                if (name.SequenceEqual(PowerLevel)) return 3;
                if (name.SequenceEqual(PowerPoints)) return 4;
                if (name.SequenceEqual(IsNew)) return 5;
                return -1;
        }
    }

    /// <summary>
    /// Anything not listed counts as primitive, so a new string or object member must be added here
    /// or its type byte will be refused.
    /// </summary>
    private static NrbfBinaryType ExpectedType(ClassKind kind, int field) => (kind, field) switch
    {
        (ClassKind.PlayerData, 0 or 1) => NrbfBinaryType.String,
        (ClassKind.PlayerData, 3) => NrbfBinaryType.Class,
        (ClassKind.PlayerData, 5) => NrbfBinaryType.SystemClass,
        (ClassKind.List, 0) => NrbfBinaryType.Class,
        (ClassKind.Vrasker, 0) => NrbfBinaryType.String,
        _ => NrbfBinaryType.Primitive,
    };

    /// <summary>
    /// Fields holds field indexes in the order the file stores the values.
    /// </summary>
    private sealed record ClassLayout(ClassKind Kind, byte[] Fields);

    /// <summary>A member value: a reference to resolve later, or the object read in place (null for none).</summary>
    private readonly record struct Value(int ReferenceId, object? Object)
    {
        public static Value Reference(int id) => new(id, null);

        public static Value Inline(object value) => new(0, value);
    }

    /// <summary>
    /// The player as read, with its object members still unresolved; being a separate type, it also
    /// lets Resolve(int) recognise the root.
    /// </summary>
    private sealed class PlayerDataRecord
    {
        public Value Nickname;
        public Value Selected;
        public int Coins;
        public Value Pass;
        public int Gems;
        public Value List;
    }

    private sealed class ListRecord
    {
        public Value Items;
        public int Size;
    }

    /// <summary>
    /// Length is what the file claims and serves to check the list's size; expectedSlots merely
    /// sets the starting capacity.
    /// </summary>
    private sealed class ArrayRecord(int length, int expectedSlots)
    {
        public int Length { get; } = length;

        public List<(int Slot, Value Value)> Slots { get; } = new(expectedSlots);
    }
}
