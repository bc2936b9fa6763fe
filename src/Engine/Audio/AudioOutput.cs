using Engine.Core;

namespace Engine.Audio;

/// <summary>The sound output of the running host; silent unless the host opened a device.</summary>
public static class AudioOutput
{
    private static readonly Ambient<IAudioDevice> Ambient = new(new SilentAudioDevice());

    public static IAudioDevice Current => Ambient.Current;

    public static IDisposable Use(IAudioDevice device) => Ambient.Use(device);
}
