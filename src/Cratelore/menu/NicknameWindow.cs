using Cratelore.Global.SavingSystem;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>Lets the player change the nickname, opened from the main menu. Applying saves at once and closes once the save is on disk.</summary>
public sealed class NicknameWindow : AnimatedWindow
{
    [Required] internal Button _applyButton = null!;
    [Required] internal NicknameInputField _nicknameInputField = null!;
    [Required] internal SceneObject _nicknameCanvas = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        _applyButton.OnClick.AddListener(Apply);
    }

    protected override void OnDestroyed()
    {
        if (Exists(_applyButton)) _applyButton.OnClick.RemoveListener(Apply);
    }

    public override void Open()
    {
        _nicknameCanvas.SetActive(true);
        _nicknameCanvas.SetAsLastSibling();
        base.Open();
    }

    protected override void OnDisableMe() => _nicknameCanvas.SetActive(false);

    private void Apply()
    {
        PlayerDataSavingSystem.ValidatableData.Nickname = _nicknameInputField.EnteredNickname;
        if (NicknameSaving.TrySave()) Close();
    }
}
