namespace Cratelore.SoundGen;

/// <summary>
/// A mono buffer that tones, sweeps and noise bursts are mixed into, each with its own attack and
/// exponential decay. Noise comes from a seeded generator, so the same calls give the same samples.
/// </summary>
internal sealed class Synth
{
    public const int SampleRate = 22050;

    private readonly float[] _samples;
    private ulong _noiseState;

    public Synth(float seconds, ulong seed)
    {
        _samples = new float[(int)(seconds * SampleRate)];
        _noiseState = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    public float[] Samples => _samples;

    /// <summary>A sine that glides from <paramref name="fromHz"/> to <paramref name="toHz"/>, with a few harmonics for brightness.</summary>
    public Synth Tone(float start, float length, float fromHz, float toHz, float gain, float decay, float brightness = 0f, float attack = 0.004f)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), _samples.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var hz = fromHz + (toHz - fromHz) * (i / (float)count);
            phase += 2 * Math.PI * hz / SampleRate;
            var wave = Math.Sin(phase) + brightness * 0.5 * Math.Sin(2 * phase) + brightness * 0.25 * Math.Sin(3 * phase);
            _samples[first + i] += (float)(wave * gain * Envelope(t, length, attack, decay));
        }

        return this;
    }

    /// <summary>Noise smoothed by a one-pole low-pass whose cut-off glides from <paramref name="fromSmoothing"/> to <paramref name="toSmoothing"/> (0..1, higher is duller).</summary>
    public Synth Noise(float start, float length, float gain, float decay, float fromSmoothing, float toSmoothing, float attack = 0.002f)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), _samples.Length - first);
        var low = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var smoothing = fromSmoothing + (toSmoothing - fromSmoothing) * (i / (float)count);
            low = low * smoothing + NextNoise() * (1 - smoothing);
            _samples[first + i] += (float)(low * gain * Envelope(t, length, attack, decay));
        }

        return this;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public Synth Normalize(float peak)
    {
        var max = 0f;
        foreach (var s in _samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 0) return this;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= peak / max;
        return this;
    }

    private static double Envelope(float t, float length, float attack, float decay)
    {
        var rise = attack > 0 ? Math.Min(1.0, t / attack) : 1.0;
        // The last few milliseconds fade to zero, so no clip ends on a click.
        var tail = Math.Min(1.0, (length - t) / 0.005);
        return rise * Math.Exp(-t / decay) * Math.Max(0.0, tail);
    }

    private double NextNoise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 7;
        _noiseState ^= _noiseState << 17;
        return (_noiseState >> 11) * (2.0 / (1UL << 53)) - 1.0;
    }
}
