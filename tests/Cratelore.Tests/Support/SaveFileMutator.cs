/*
 * Applies one to three random edits to a copy of a file's bytes: flipped bits, overwritten bytes,
 * cuts, insertions, repeated stretches and extreme integers. The generator lives as long as the
 * instance, so a result depends on the seed and on the calls to Damage made before it. An edit may
 * happen to write the value already there, so the output can equal the input.
 */
using System.Buffers.Binary;

namespace Cratelore.Tests.Support;

/// <summary>Damages save files the ways disks, crashes and hand edits do, from a fixed seed.</summary>
public sealed class SaveFileMutator(int seed)
{
    private static readonly int[] Extremes = [0, 1, -1, 2, 255, 256, int.MaxValue, int.MinValue, 0x7F, 0x80, 1 << 20];

    private readonly Random _random = new(seed);

    public byte[] Damage(byte[] original)
    {
        var bytes = new List<byte>(original);
        var edits = 1 + _random.Next(3);
        // A cut at position 0 can empty the list; the loop then stops, since Edit needs at least
        // one byte to index.
        for (var i = 0; i < edits && bytes.Count > 0; i++) Edit(bytes);
        return bytes.ToArray();
    }

    private void Edit(List<byte> bytes)
    {
        var at = _random.Next(bytes.Count);
        switch (_random.Next(8))
        {
            case 0:
                bytes[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1:
                bytes[at] = (byte)_random.Next(256);
                break;
            case 2:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 3:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(16)));
                break;
            case 4:
                for (var n = 1 + _random.Next(8); n > 0; n--) bytes.Insert(at, (byte)_random.Next(256));
                break;
            case 5:
                var start = _random.Next(bytes.Count);
                var copy = bytes.GetRange(start, Math.Min(bytes.Count - start, 1 + _random.Next(64)));
                bytes.InsertRange(at, copy);
                break;
            case 6:
                Span<byte> word = stackalloc byte[4];
                BinaryPrimitives.WriteInt32LittleEndian(word, Extremes[_random.Next(Extremes.Length)]);
                // Near the end the word is clipped, so this edit leaves the length unchanged.
                for (var k = 0; k < 4 && at + k < bytes.Count; k++) bytes[at + k] = word[k];
                break;
            default:
                bytes[at] = (byte)_random.Next(18); // a record type, valid or not
                break;
        }
    }
}
