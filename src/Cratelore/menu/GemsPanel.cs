/*
 * Awake shows the current gems and then listens for changes, with UpdatePanel remembering each
 * amount as the start of the next count; OnDestroy stops listening.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI.Effects;
using Engine.Core;

namespace Cratelore.Global.UI;

/// <summary>Shows the player's gems, counting from the amount shown last to each new amount.</summary>
public sealed class GemsPanel : Component
{
    [Required] internal TextCounter _gemsTextCounter = null!;

    private int _previousGemsAmount;
    private ValidatablePlayerData? _player;

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        UpdatePanel(_player.Gems);
        _player.OnGemsValueChanged += UpdatePanel;
    }

    protected override void OnDestroy()
    {
        // Null if Awake never got as far as taking the player data; then there is nothing to
        // unsubscribe.
        if (_player != null) _player.OnGemsValueChanged -= UpdatePanel;
    }

    private void UpdatePanel(int gems)
    {
        // The old amount must be read here before the next line overwrites it.
        _gemsTextCounter.Count(_previousGemsAmount, gems);
        _previousGemsAmount = gems;
    }
}
