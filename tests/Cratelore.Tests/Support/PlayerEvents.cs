/*
 * Turns the events of a player and its Vraskers into text lines, so a test can compare a whole
 * sequence at once. The constructor subscribes to the player and passes each Vrasker unlocked at
 * that moment to Watch.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;

namespace Cratelore.Tests.Support;

/// <summary>Every event of a player state and of its unlocked Vraskers, as "Name:value" lines in the order raised.</summary>
public sealed class PlayerEvents
{
    /// <summary>
    /// Create it before the action under test, since earlier events are not recorded.
    /// </summary>
    public PlayerEvents(ValidatablePlayerData player)
    {
        player.OnNicknameChanged += value => Lines.Add($"Nickname:{value}");
        player.OnVraskerUnlocked += value => Lines.Add($"Unlocked:{value.NameKey}");
        player.OnVraskerSelected += value => Lines.Add($"Selected:{value.NameKey}");
        player.OnCoinsValueChanged += value => Lines.Add($"Coins:{value}");
        player.OnPassInfoChanged += value => Lines.Add($"Pass:{value.PassTokens}@{value.PassLevel}");
        player.OnPassLevelChanged += value => Lines.Add($"PassLevel:{value}");
        player.OnGemsValueChanged += value => Lines.Add($"Gems:{value}");
        foreach (var vrasker in player.UnlockedVraskers.Values) Watch(vrasker);
    }

    public List<string> Lines { get; } = new();

    /// <summary>
    /// Call this for a Vrasker unlocked after construction, whose own events are otherwise not
    /// recorded. Watching the same one twice doubles its lines.
    /// </summary>
    public void Watch(ValidatableUnlockedVraskerData vrasker)
    {
        vrasker.OnTrophiesAmountChanged += value => Lines.Add($"{vrasker.NameKey}.Trophies:{value}");
        vrasker.OnPowerLevelChanged += value => Lines.Add($"{vrasker.NameKey}.PowerLevel:{value}");
        vrasker.OnPowerPointsAmountChanged += value => Lines.Add($"{vrasker.NameKey}.PowerPoints:{value}");
        vrasker.OnNoveltyStateChanged += value => Lines.Add($"{vrasker.NameKey}.IsNew:{value}");
    }
}
