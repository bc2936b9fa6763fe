using Cratelore.Global.SavingSystem;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>Shows the player's nickname in the main menu and follows every change of it.</summary>
public sealed class NicknamePanel : Component
{
    [Required] internal TextLabel _nicknameText = null!;

    private ValidatablePlayerData? _player;

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        Show(_player.Nickname);
        _player.OnNicknameChanged += Show;
    }

    protected override void OnDestroy()
    {
        if (_player != null) _player.OnNicknameChanged -= Show;
    }

    private void Show(string? nickname) => _nicknameText.Text = nickname ?? string.Empty;
}
