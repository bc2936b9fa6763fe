/*
 * Checks the sound effects config and the lookup that SoundEffects builds from it. The first test
 * loads the shipped content and asks for a sound for each event and rarity; the other two use
 * small configs made in the test. A RecordingAudioDevice takes the place of real output, so
 * results are read from its Played list, from Player.Has or from the loaded config.
 */
using Cratelore.Composition;
using Cratelore.Sound;
using Cratelore.Tests.Content;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.Diagnostics;

namespace Cratelore.Tests.Sound;

public sealed class SoundContentTests
{
    [Fact]
    public void EveryEventAndEveryRarityHasAPlayableSound()
    {
        var config = GameContent.Open().Load<SoundEffectsConfig>(MainSceneAssets.SoundEffectsName);
        var device = new RecordingAudioDevice();
        var sounds = new SoundEffects(config, GameContent.Open().ResolveContentPath, device);
        // Unlock is left out because unlock sounds are keyed by rarity, as "Unlock.Rare" for
        // example; the second loop covers those keys.
        foreach (var soundEvent in Enum.GetValues<SoundEvent>().Where(e => e != SoundEvent.Unlock))
        {
            Assert.True(sounds.Player.Has(soundEvent.ToString()), $"{soundEvent} has no sound.");
        }

        foreach (var rarity in Enum.GetValues<VraskerRarity>())
        {
            Assert.True(sounds.Player.Has($"Unlock.{rarity}"), $"Unlocking a {rarity} Vrasker has no sound.");
        }
    }

    [Fact]
    public void ARarityWithoutASoundOfItsOwnUnlocksWithTheNearestBelow()
    {
        using var dir = new TempDirectory();
        File.Copy(Path.Combine(GameContent.Root, "sounds", "unlock_rare.wav"), Path.Combine(dir.Path, "rare.wav"));
        // Only Rare has a file here. Legendary therefore falls down to Rare, while Starting finds
        // nothing at or below itself, returns false and plays nothing, which leaves one entry in
        // Played.
        var config = new SoundEffectsConfig
        {
            _effects = [new SoundEffectEntry { _event = SoundEvent.Unlock, _rarity = VraskerRarity.Rare, _file = "rare.wav" }],
        };
        var device = new RecordingAudioDevice();
        var sounds = new SoundEffects(config, file => Path.Combine(dir.Path, file), device);
        Assert.True(sounds.PlayUnlock(VraskerRarity.Legendary));
        Assert.False(sounds.PlayUnlock(VraskerRarity.Starting));
        Assert.Equal(["Unlock.Rare"], device.Played);
    }

    [Fact]
    public void AnAuthoredEntryOutOfRangeIsBroughtIntoRangeAndAnEmptyOneIsDropped()
    {
        using var content = new TestContent().Asset("Sounds", typeof(SoundEffectsConfig), ("_maxVoices", 99), ("_effects", new object?[]
        {
            null,
            new { _event = "ButtonPress", _file = "click.wav", _volume = 2f, _minInterval = -1f },
            new { _event = "PickStrike", _file = "pick.wav", _volume = 0.5f, _minInterval = 0.1f },
        }));
        // The capture has to begin before Load, since the corrections are logged while the asset
        // is loaded.
        using var capture = Log.Capture(out var log);

        var config = content.Load<SoundEffectsConfig>("Sounds");

        Assert.Equal(16, config.MaxVoices);
        Assert.Equal([(SoundEvent.ButtonPress, 1f, 0f), (SoundEvent.PickStrike, 0.5f, 0.1f)], config.Effects.Select(e => (e.Event, e.Volume, e.MinInterval)));
        // Four corrections give four warnings: 99 voices become 16, the null entry is dropped,
        // volume 2 becomes 1 and interval -1 becomes 0. PickStrike is in range and passes through
        // unchanged.
        Assert.Equal(4, log.Messages(LogLevel.Warning).Count());
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("_effects ButtonPress _volume"));
    }
}
