using Cratelore.Global.SavingSystem;
using Cratelore.Welcome;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// The nickname the player types, or the generated one while the typed text is no valid nickname.
/// It shows the stored nickname each time it becomes active.
/// </summary>
public sealed class NicknameInputField : Component
{
    [Required] internal InputField _inputField = null!;
    [Required] internal NicknameGenerator _nicknameGenerator = null!;

    private string? _enteredNickname;

    public string EnteredNickname => NicknameValidator.IsValid(_enteredNickname) ? _enteredNickname! : _nicknameGenerator.Nickname;

    protected override void Awake() => _inputField.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnEnable()
    {
        var player = PlayerDataSavingSystem.ValidatableData;
        if (!player.HasValidNickname) return;
        _enteredNickname = player.Nickname;
        _inputField.Text = player.Nickname!;
    }

    protected override void OnDestroy()
    {
        if (Exists(_inputField)) _inputField.OnValueChanged.RemoveListener(OnValueChanged);
    }

    private void OnValueChanged(string value) => _enteredNickname = NicknameValidator.IsValid(value) ? value : _nicknameGenerator.Nickname;
}
