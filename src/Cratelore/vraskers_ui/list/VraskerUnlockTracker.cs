/*
 * Init passes the record on directly if the player already has it; otherwise it waits on the
 * player's unlock event. The wait ends at the first matching unlock or on destruction, and
 * _isListening keeps the subscription and its removal paired.
 */
using Cratelore.Global.SavingSystem;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>Hands the player's record of its Vrasker on as soon as the Vrasker is unlocked: at once, or when the unlock comes.</summary>
public sealed class VraskerUnlockTracker : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal InitializablesWithUnlockedVraskerData _initializables = null!;

    private GeneralVraskerData? _trackingVrasker;
    private bool _isListening;

    public void Init(GeneralVraskerData data)
    {
        _trackingVrasker = data;
        var player = PlayerDataSavingSystem.ValidatableData;
        if (player.TryGetUnlockedVrasker(data.NameKey, out var record))
        {
            _initializables.Init(record);
            return;
        }

        WantOnDestroyWithoutAwake();
        // Repeated Init calls while waiting would otherwise stack handlers.
        StopListening();
        player.OnVraskerUnlocked += OnVraskerUnlocked;
        _isListening = true;
    }

    protected override void OnDestroy() => StopListening();

    private void OnVraskerUnlocked(GeneralVraskerData unlocked)
    {
        // The event reports whichever Vrasker was unlocked, so others are filtered out by name
        // key.
        if (_trackingVrasker == null || unlocked.NameKey != _trackingVrasker.NameKey) return;
        // One unlock is enough; leaving first means the components are handed the record once.
        StopListening();
        _initializables.Init(PlayerDataSavingSystem.ValidatableData.GetUnlockedVrasker(unlocked.NameKey));
    }

    private void StopListening()
    {
        if (_isListening) PlayerDataSavingSystem.ValidatableData.OnVraskerUnlocked -= OnVraskerUnlocked;
        _isListening = false;
    }
}
