/*
 * Tests when SoundPlayer lets a clip sound and how loud, using a fake device that records what
 * reaches it. The constructor registers the player as a system of a started scene, so stepping the
 * scene is what moves its clock and frees voices. Tests load a clip, play it, and compare both the
 * returned bool and the device's list. The last test is separate: it writes a small WAV file and
 * measures it with SilentAudioDevice.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public sealed class SoundPlayerTests
{
    private sealed class FakeDevice : IAudioDevice
    {
        public Dictionary<string, float?> Lengths { get; } = new();

        public List<(string Clip, float Volume)> Played { get; } = new();

        /// <summary>
        /// Null means the clip cannot be loaded; a test makes a clip loadable by giving it a length
        /// in Lengths.
        /// </summary>
        public float? Load(string clip, string path) => Lengths.TryGetValue(clip, out var length) ? length : null;

        public void Play(string clip, float volume) => Played.Add((clip, volume));

        public void Dispose() { }
    }

    private readonly FakeDevice _device = new();
    private readonly SoundPlayer _player;
    private readonly Scene _scene = new();

    public SoundPlayerTests()
    {
        _device.Lengths["clink"] = 0.5f;
        // Shorter than the 0.1 s interval used below, so the voice has already ended when the
        // repeat is refused.
        _device.Lengths["tick"] = 0.05f;
        _player = new SoundPlayer(_device, maxVoices: 3);
        _scene.AddSystem(_player);
        _scene.Start();
    }

    [Fact]
    public void AtMostTheVoiceLimitSoundsAtOnceAndAVoiceFreesWhenItsClipEnds()
    {
        _player.Load("clink", "clink.wav");
        var started = Enumerable.Range(0, 6).Count(_ => _player.Play("clink"));
        Assert.Equal(3, started);
        _scene.Step(0.6f);
        Assert.True(_player.Play("clink"));
        // Three plays from the first burst and one after the 0.5 s clips ended. The three refused
        // ones never reached the device.
        Assert.Equal(4, _device.Played.Count);
    }

    [Fact]
    public void AClipWithAMinimumIntervalDoesNotStartAgainSooner()
    {
        _player.Load("tick", "tick.wav", minInterval: 0.1f);
        Assert.True(_player.Play("tick"));
        _scene.Step(0.06f);
        // Only 0.06 s has passed since the start, less than 0.1; after the next step it is 0.12 s
        // and the clip may play again.
        Assert.False(_player.Play("tick"));
        _scene.Step(0.06f);
        Assert.True(_player.Play("tick"));
    }

    /// <summary>
    /// A heard value of -1 marks a row where nothing may play. Otherwise it is volume times gain:
    /// 0.5 * 0.8 = 0.4. A volume of 2 is limited to 1, and NaN also acts as 1, so both leave the
    /// gain of 0.5 unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.8f, 0.4f)]
    [InlineData(2f, false, 0.5f, 0.5f)]
    [InlineData(float.NaN, false, 0.5f, 0.5f)]
    [InlineData(1f, true, 1f, -1f)]
    [InlineData(0f, false, 1f, -1f)]
    public void VolumeScalesEachClipAndMuteOrZeroKeepsSilence(float volume, bool muted, float gain, float heard)
    {
        _player.Load("clink", "clink.wav");
        _player.Volume = volume;
        _player.Muted = muted;
        var played = _player.Play("clink", gain);
        Assert.Equal(heard >= 0, played);
        if (heard >= 0) Assert.Equal(heard, _device.Played.Single().Volume, 3);
        else Assert.Empty(_device.Played);
    }

    [Fact]
    public void AClipThatCannotBeLoadedOrWasNeverLoadedStaysSilent()
    {
        // "broken" has no entry in Lengths, so the device returns null and the player reports
        // false instead of throwing.
        Assert.False(_player.Load("broken", "broken.wav"));
        Assert.False(_player.Play("broken"));
        Assert.False(_player.Play("never"));
        Assert.Empty(_device.Played);
    }

    [Fact]
    public void TheSilentDeviceMeasuresAWavFileAndRefusesOtherFiles()
    {
        var dir = Directory.CreateTempSubdirectory("cratelore-wav-").FullName;
        try
        {
            var wav = Path.Combine(dir, "a.wav");
            // 16-bit mono at 8000 Hz: 16000 bytes a second, 4000 bytes of data = 0.25 s.
            using (var w = new BinaryWriter(File.Create(wav)))
            {
                // The u8 literals are written as raw bytes, while a string would get a length
                // prefix and spoil the header. The RIFF size counts what follows it: 36 header
                // bytes plus the data.
                w.Write("RIFF"u8); w.Write(36 + 4000); w.Write("WAVEfmt "u8); w.Write(16);
                w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000); w.Write((short)2); w.Write((short)16);
                w.Write("data"u8); w.Write(4000); w.Write(new byte[4000]);
            }

            var text = Path.Combine(dir, "b.wav");
            File.WriteAllText(text, "not a sound");
            Assert.Equal(0.25f, SilentAudioDevice.WavLength(wav)!.Value, 3);
            Assert.Null(SilentAudioDevice.WavLength(text));
            // A missing file gives null, just like one that is not a WAV, rather than an
            // exception.
            Assert.Null(SilentAudioDevice.WavLength(Path.Combine(dir, "missing.wav")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
