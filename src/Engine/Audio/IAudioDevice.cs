namespace Engine.Audio;

/// <summary>The machine's sound output: loads clip files and plays them; the engine decides what may play.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Loads the file at <paramref name="path"/> as <paramref name="clip"/>; returns its length in seconds, or null when it cannot be played.</summary>
    float? Load(string clip, string path);

    /// <summary>Starts one voice of a loaded clip at a volume in 0..1.</summary>
    void Play(string clip, float volume);
}
