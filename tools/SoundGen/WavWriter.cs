/*
 * Builds the WAV in memory, with header sizes computed from the sample count before any sample is
 * written.
 */
using System.Text;

namespace Cratelore.SoundGen;

/// <summary>Writes samples in -1..1 as a 16-bit mono PCM WAV file.</summary>
internal static class WavWriter
{
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 100 samples make 200 data bytes, so 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            // Clamping first stops loud mixes overflowing the cast; 1 becomes 32767 and -1 becomes
            // -32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }

        writer.Flush();
        return stream.ToArray();
    }
}
