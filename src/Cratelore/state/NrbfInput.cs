/*
 * Serves as a cursor over the raw bytes of a save: a call decodes one value at the current
 * position and then moves past it. Running out of bytes or meeting a malformed value ends in a
 * SaveFileFormatException that names the position reached. Being a mutable struct, it has to be
 * advanced through one variable, since a copy keeps its own position.
 */
using System.Buffers.Binary;
using System.Text;

namespace Cratelore.Global.SavingSystem;

/// <summary>
/// Reads little-endian values from a byte span. Every claimed length is checked against the bytes
/// that remain before anything is allocated for it.
/// </summary>
internal ref struct NrbfInput
{
    private readonly ReadOnlySpan<byte> _bytes;
    private int _position;

    public NrbfInput(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        _position = 0;
    }

    public readonly int Position => _position;

    public readonly int Remaining => _bytes.Length - _position;

    public byte Byte()
    {
        if (_position >= _bytes.Length) throw Truncated();
        return _bytes[_position++];
    }

    public int Int32()
    {
        if (Remaining < 4) throw Truncated();
        var value = BinaryPrimitives.ReadInt32LittleEndian(_bytes.Slice(_position, 4));
        _position += 4;
        return value;
    }

    public bool Boolean() => Byte() switch
    {
        0 => false,
        1 => true,
        var other => throw Fail($"a boolean holds {other}"),
    };

    /// <summary>The UTF-8 bytes of a length-prefixed string, without copying them.</summary>
    public ReadOnlySpan<byte> LengthPrefixed()
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            // Tested before a sixth byte is read: shifts 0 to 28 cover five groups of seven bits.
            // The bytes AC 02 give 0x2C + (2 << 7) = 300.
            if (shift == 35) throw Fail("a string length runs over five bytes");
            var part = Byte();
            length |= (part & 0x7F) << shift;
            if ((part & 0x80) == 0) break;
        }

        // The fifth group can reach the sign bit, hence the test for a negative length; the cast
        // to uint shows such a length as a large positive number.
        if (length < 0 || length > Remaining)
            throw Fail($"a string claims {(uint)length} bytes but only {Remaining} remain");
        var text = _bytes.Slice(_position, length);
        _position += length;
        return text;
    }

    public string String()
    {
        var utf8 = LengthPrefixed();
        try
        {
            return StrictUtf8.GetString(utf8);
        }
        catch (DecoderFallbackException)
        {
            throw Fail("a string is not valid UTF-8");
        }
    }

    public readonly SaveFileFormatException Fail(string problem) =>
        new($"The save file is damaged: {problem} (at byte {_position}).");

    private readonly SaveFileFormatException Truncated() => Fail("it ends too early");

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
