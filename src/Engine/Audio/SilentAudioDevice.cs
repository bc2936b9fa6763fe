using System.Text;

namespace Engine.Audio;

/// <summary>
/// The output of a machine without sound (a server, a virtual display, the tests): clips are measured
/// from their WAV headers, so voices and rate limits behave as with a device, and nothing is heard.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public float? Load(string clip, string path) => WavLength(path);

    public void Play(string clip, float volume) { }

    public void Dispose() { }

    /// <summary>Seconds of sound in a PCM WAV file, or null when it is not one.</summary>
    public static float? WavLength(string path)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.ASCII);
            if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "RIFF") return null;
            reader.ReadInt32();
            if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "WAVE") return null;
            var bytesPerSecond = 0;
            while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
            {
                var id = Encoding.ASCII.GetString(reader.ReadBytes(4));
                var size = reader.ReadInt32();
                if (size < 0) return null;
                if (id == "fmt " && size >= 16)
                {
                    reader.ReadBytes(8);
                    bytesPerSecond = reader.ReadInt32();
                    reader.ReadBytes(size - 12);
                }
                else if (id == "data")
                {
                    return bytesPerSecond > 0 ? size / (float)bytesPerSecond : null;
                }
                else
                {
                    reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
        }

        return null;
    }
}
