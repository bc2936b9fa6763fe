/*
 * Builds the bytes of a save in an array rented from the shared pool. Writers ask Reserve for room
 * at the end, fill it and then raise _length, which decides how much Written shows. Growing swaps
 * the array for a larger one, so a span taken from Written must not be used after a further write
 * or after Dispose.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Cratelore.Global.SavingSystem;

/// <summary>A growable little-endian byte buffer on pooled memory. Dispose returns the memory.</summary>
internal sealed class NrbfOutput : IDisposable
{
    private byte[] _buffer;
    private int _length;

    public NrbfOutput(int initialCapacity)
    {
        _buffer = ArrayPool<byte>.Shared.Rent(Math.Max(initialCapacity, 256));
    }

    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    public void Byte(byte value)
    {
        Reserve(1)[0] = value;
        _length += 1;
    }

    public void Record(NrbfRecordType type) => Byte((byte)type);

    public void Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
        _length += 4;
    }

    public void Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        _length += bytes.Length;
    }

    /// <summary>A string as its UTF-8 byte count in 7-bit groups followed by the bytes.</summary>
    public void LengthPrefixed(ReadOnlySpan<byte> utf8)
    {
        LengthPrefix(utf8.Length);
        Raw(utf8);
    }

    public void LengthPrefixed(string value)
    {
        var byteCount = Encoding.UTF8.GetByteCount(value);
        LengthPrefix(byteCount);
        _length += Encoding.UTF8.GetBytes(value, Reserve(byteCount));
    }

    public void Dispose()
    {
        // The field is emptied before the return, so a second Dispose finds a zero-length array
        // and does not hand the same one to the pool twice.
        var buffer = _buffer;
        _buffer = [];
        if (buffer.Length > 0) ArrayPool<byte>.Shared.Return(buffer);
    }

    private void LengthPrefix(int length)
    {
        // The low seven bits go first and the high bit marks that more follow: 300 becomes AC 02,
        // and 0 is the single byte 00.
        var remaining = (uint)length;
        while (remaining >= 0x80)
        {
            Byte((byte)(remaining | 0x80));
            remaining >>= 7;
        }

        Byte((byte)remaining);
    }

    private Span<byte> Reserve(int count)
    {
        if (_buffer.Length - _length < count)
        {
            // With 256 bytes rented, 250 used and 600 wanted, this asks for max(512, 850) = 850.
            var grown = ArrayPool<byte>.Shared.Rent(Math.Max(_buffer.Length * 2, _length + count));
            Written.CopyTo(grown);
            ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = grown;
        }

        return _buffer.AsSpan(_length, count);
    }
}
