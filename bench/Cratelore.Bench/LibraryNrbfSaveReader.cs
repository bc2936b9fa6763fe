/*
 * Decodes a binary save with System.Formats.Nrbf and builds a PlayerData from its records. Read
 * checks the byte count, the root type and the list type, then copies the used slots of the list's
 * backing array. Types and members are matched by the names stored in the stream, so the strings
 * here must agree with what the save holds. The decoding failures named in the catch filter come
 * out as SaveFileFormatException.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.VraskPass;

namespace Cratelore.Bench;

/// <summary>
/// The save read through Microsoft's NRBF decoder, mapped onto the record as the game's own reader
/// maps it: the candidate the game's reader is measured against.
/// </summary>
internal static class LibraryNrbfSaveReader
{
    public static PlayerData Read(byte[] bytes)
    {
        // Checked before decoding, so an oversized input costs no parsing; exactly MaxFileBytes is
        // still accepted.
        if (bytes.Length > SaveFileStore.MaxFileBytes) throw new SaveFileFormatException("too large");
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: false);
            if (root.TypeName.FullName != "Cratelore.Global.SavingSystem.PlayerData") throw new SaveFileFormatException("not a player record");
            var pass = Required(root.GetClassRecord("Pass"));
            var list = Required(root.GetClassRecord("UnlockedVraskers"));
            // Only the start of the name is compared, because the element type is followed by its
            // assembly details.
            if (!list.TypeName.FullName.StartsWith("System.Collections.Generic.List`1[[Cratelore.Vraskers.UnlockedVraskerData", StringComparison.Ordinal))
            {
                throw new SaveFileFormatException("not the list of unlocked Vraskers");
            }

            var size = list.GetInt32("_size");
            var items = (SZArrayRecord<SerializationRecord>)Required(list.GetArrayRecord("_items"));
            var slots = items.GetArray();
            // A List keeps spare capacity: five entries may sit in an array of eight, with _size 5
            // and three null slots. The bounds are checked before _size is used as a capacity and
            // loop limit; zero gives an empty list.
            if (size < 0 || size > slots.Length) throw new SaveFileFormatException("size out of the array");
            var vraskers = new List<UnlockedVraskerData>(size);
            for (var i = 0; i < size; i++)
            {
                // A null slot below _size fails this test too, since null matches no type.
                if (slots[i] is not ClassRecord vrasker) throw new SaveFileFormatException("a slot that is no Vrasker");
                if (vrasker.TypeName.FullName != "Cratelore.Vraskers.UnlockedVraskerData") throw new SaveFileFormatException("not a Vrasker");
                vraskers.Add(new UnlockedVraskerData(vrasker.GetString("NameKey")!)
                {
                    ActualTrophiesAmount = vrasker.GetInt32("ActualTrophiesAmount"),
                    MaxReachedTrophiesAmount = vrasker.GetInt32("MaxReachedTrophiesAmount"),
                    PowerLevel = vrasker.GetInt32("PowerLevel"),
                    PowerPoints = vrasker.GetInt32("PowerPoints"),
                    IsNew = vrasker.GetBoolean("IsNew"),
                });
            }

            // The pass numbers are stored under the names of the fields behind auto-properties, so
            // these strings follow the property names PassTokens and PassLevel.
            return new PlayerData(
                root.GetString("Nickname"),
                root.GetString("SelectedVraskerNameKey")!,
                root.GetInt32("Coins"),
                PassInfo.FromStored(pass.GetInt32("<PassTokens>k__BackingField"), pass.GetInt32("<PassLevel>k__BackingField")),
                root.GetInt32("Gems"),
                vraskers);
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or InvalidCastException or KeyNotFoundException
                                      or InvalidOperationException or EndOfStreamException or System.Text.DecoderFallbackException
                                      or ArgumentException or OverflowException or FormatException or IOException)
        {
            // Keeps only the message of the caught exception. Types outside the filter pass
            // through unchanged.
            throw new SaveFileFormatException($"The save file is damaged: {e.Message}");
        }
    }

    /// <summary>
    /// Turns a member stored as null into a format error. A name absent from the record makes the
    /// decoder throw KeyNotFoundException instead, which the filter in Read covers.
    /// </summary>
    private static T Required<T>(T? record) where T : class => record ?? throw new SaveFileFormatException("a member is missing");
}
