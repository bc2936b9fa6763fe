using Engine.Audio;

namespace Cratelore.Tests.Support;

/// <summary>A sound output that measures clips as the silent one does and records every clip started.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public List<string> Played { get; } = new();

    public float? Load(string clip, string path) => SilentAudioDevice.WavLength(path);

    public void Play(string clip, float volume) => Played.Add(clip);

    public void Dispose() { }
}
