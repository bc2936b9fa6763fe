/*
 * Plays short sound clips through Raylib, or hands back a silent device when no output can be
 * opened. OpenOrSilent is the way in, because the constructor is private. Load fills the clip
 * table with a set of voices per name, Play takes the next voice from that set, and Dispose frees
 * the sets before it closes the device. After that, Load returns null and Play does nothing.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Raylib's sound output. Each clip is loaded once with a few aliases of it, so the same clip can
/// sound several times at once; voices are taken in turn.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private const int VoicesPerClip = 4;
    private readonly Dictionary<string, Voices> _clips = new(StringComparer.Ordinal);
    private bool _closed;

    private RaylibAudioDevice() { }

    /// <summary>Opens the machine's sound device; without one, logs one line and returns the silent output.</summary>
    public static IAudioDevice OpenOrSilent()
    {
        if (OperatingSystem.IsLinux() && !LinuxHasSoundOutput())
        {
            // Trying anyway would fill the console with the sound library's own complaints.
            Log.Info("No sound device was found: the game runs silent.");
            return new SilentAudioDevice();
        }

        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Log.Info("The sound device could not be opened: the game runs silent.");
        return new SilentAudioDevice();
    }

    /// <summary>
    /// A non-empty PULSE_SERVER is enough; otherwise a PulseAudio or PipeWire socket in the runtime
    /// directory, or an ALSA pcm device node, must exist.
    /// </summary>
    private static bool LinuxHasSoundOutput()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
    }

    public float? Load(string clip, string path)
    {
        if (_closed || !File.Exists(path)) return null;
        var sound = RL.LoadSound(path);
        if (!RL.IsSoundValid(sound) || sound.FrameCount == 0 || sound.Stream.SampleRate == 0) return null;
        var voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        // Aliases share the first sound's samples but keep their own playback position, so voices
        // overlap without copying the audio.
        for (var i = 1; i < voices.Length; i++) voices[i] = RL.LoadSoundAlias(sound);
        // The old voices go only after the new file has loaded, so a failed reload leaves the clip
        // playable.
        if (_clips.Remove(clip, out var previous)) Unload(previous);
        _clips[clip] = new Voices(voices);
        // Length in seconds: 88200 frames at 44100 Hz give 2.
        return sound.FrameCount / (float)sound.Stream.SampleRate;
    }

    public void Play(string clip, float volume)
    {
        if (_closed || !_clips.TryGetValue(clip, out var voices)) return;
        var sound = voices.Sounds[voices.Next];
        // Voices run 0, 1, 2, 3, 0, so a fifth quick play restarts the first voice even if it
        // still sounds.
        voices.Next = (voices.Next + 1) % voices.Sounds.Length;
        RL.SetSoundVolume(sound, volume);
        RL.PlaySound(sound);
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        foreach (var voices in _clips.Values) Unload(voices);
        _clips.Clear();
        RL.CloseAudioDevice();
    }

    private static void Unload(Voices voices)
    {
        // Aliases go first, since they use the samples that voice 0 owns.
        for (var i = voices.Sounds.Length - 1; i > 0; i--) RL.UnloadSoundAlias(voices.Sounds[i]);
        RL.UnloadSound(voices.Sounds[0]);
    }

    /// <summary>
    /// A class, so that advancing Next in Play changes the stored entry and not a copy.
    /// </summary>
    private sealed class Voices(Sound[] sounds)
    {
        public Sound[] Sounds { get; } = sounds;

        public int Next { get; set; }
    }
}
