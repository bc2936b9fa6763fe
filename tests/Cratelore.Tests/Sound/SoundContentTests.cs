using Cratelore.Composition;
using Cratelore.Sound;
using Cratelore.Tests.Content;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;

namespace Cratelore.Tests.Sound;

public sealed class SoundContentTests
{
    [Fact]
    public void EveryEventAndEveryRarityHasAPlayableSound()
    {
        var config = GameContent.Open().Load<SoundEffectsConfig>(MainSceneAssets.SoundEffectsName);
        var device = new RecordingAudioDevice();
        var sounds = new SoundEffects(config, GameContent.Open().ResolveContentPath, device);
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
}
