using Cratelore.Global.SavingSystem;
using Cratelore.Localization;
using Engine.Core;

namespace Cratelore.MainMenu;

/// <summary>
/// Tells the player when progress is not being kept: the data folder cannot take a save, or the last
/// save failed. Hidden while saves succeed; a save that succeeds later hides it again.
/// </summary>
public sealed class SaveProblemBanner : Component
{
    public const string FolderProblemKey = "ProgressCannotBeKeptBanner";
    public const string SaveFailedKey = "SaveFailedBanner";
    public const string MessageFragmentId = "message";

    [Required] internal SceneObject _panel = null!;
    [Required] internal LocalizableText _text = null!;

    private SaveStatus? _status;

    protected override void Awake()
    {
        _status = PlayerDataSavingSystem.Status;
        _status.Changed += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_status != null) _status.Changed -= Refresh;
        _status = null;
    }

    private void Refresh()
    {
        if (_status == null) return;
        // The folder's problem says more than a failed save, and stands until a save gets through.
        var key = _status.FolderProblem != null ? FolderProblemKey : _status.LastSaveFailed ? SaveFailedKey : null;
        _panel?.SetActive(key != null);
        if (key != null && Exists(_text)) _text.SetFragmentContent(MessageFragmentId, key);
    }
}
