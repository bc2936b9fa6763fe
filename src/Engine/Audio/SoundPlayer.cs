using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Plays named clips on the device at the master volume, unless muted. At most <see cref="MaxVoices"/>
/// sound at once, and a clip given a minimum interval does not start again sooner, so a burst of
/// coins is a few clinks rather than a wall of noise. Time is the scene's unscaled frame time.
/// </summary>
public sealed class SoundPlayer : IFrameSystem
{
    private readonly IAudioDevice _device;
    private readonly Dictionary<string, Clip> _clips = new(StringComparer.Ordinal);
    private readonly List<float> _voiceEnds = new();
    private float _now;
    private float _volume = 1f;

    public SoundPlayer(IAudioDevice device, int maxVoices = 4)
    {
        _device = device;
        MaxVoices = Math.Max(1, maxVoices);
    }

    public int MaxVoices { get; }

    /// <summary>The master volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Muted { get; set; }

    /// <summary>Voices sounding now.</summary>
    public int ActiveVoices
    {
        get
        {
            for (var i = _voiceEnds.Count - 1; i >= 0; i--)
            {
                if (_voiceEnds[i] <= _now) _voiceEnds.RemoveAt(i);
            }

            return _voiceEnds.Count;
        }
    }

    public bool Has(string clip) => _clips.ContainsKey(clip);

    /// <summary>Loads a clip file; a file that cannot be played is logged and the clip stays silent.</summary>
    public bool Load(string clip, string path, float minInterval = 0f)
    {
        float? length;
        try
        {
            length = _device.Load(clip, path);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"The sound \"{path}\" could not be loaded");
            return false;
        }

        if (length is not > 0)
        {
            Log.Warning($"The sound \"{path}\" could not be loaded; \"{clip}\" stays silent.");
            return false;
        }

        _clips[clip] = new Clip(length.Value, Math.Max(0f, minInterval));
        return true;
    }

    /// <summary>Starts the clip at <paramref name="gain"/> times the master volume; false when it stays silent.</summary>
    public bool Play(string clip, float gain = 1f)
    {
        if (Muted || _volume <= 0f || !_clips.TryGetValue(clip, out var entry)) return false;
        if (entry.LastStart is { } last && _now - last < entry.MinInterval) return false;
        if (ActiveVoices >= MaxVoices) return false;
        entry.LastStart = _now;
        _voiceEnds.Add(_now + entry.Length);
        try
        {
            _device.Play(clip, Math.Clamp(gain, 0f, 1f) * _volume);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"The sound \"{clip}\" could not be played");
        }

        return true;
    }

    public void Tick(FrameTime time) => _now += time.UnscaledDeltaTime;

    private sealed class Clip(float length, float minInterval)
    {
        public float Length { get; } = length;

        public float MinInterval { get; } = minInterval;

        public float? LastStart { get; set; }
    }
}
