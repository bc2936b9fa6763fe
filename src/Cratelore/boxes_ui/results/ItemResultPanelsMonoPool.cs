using Cratelore.Global.Pooling;
using Cratelore.Global.UI;
using Cratelore.Localization;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Hands the result handlers the summary panels of one kind, under the group of that kind, and takes
/// them all back when the summary closes; a kind without results shows no group.
/// </summary>
public abstract class ItemResultPanelsMonoPool<TResultPanel> : Component where TResultPanel : ItemResultPanelBase
{
    [Required] internal Window _resultsWindow = null!;

    /// <summary>Characters each text of a panel has room for from the start: amounts and Vrasker names fit.</summary>
    private const int PanelTextRoom = 32;

    private ComponentPool<TResultPanel>? _panelsPool;

    public void Construct(ComponentPool<TResultPanel> panelsPool)
    {
        _panelsPool = panelsPool;
        // The pool hands its panels out in turn, so each is first shown in a later summary: its texts are readied now.
        foreach (var panel in panelsPool.PermanentPool)
        {
            foreach (var label in panel.GetComponentsInChildren<TextLabel>(includeInactive: true)) label.Reserve(PanelTextRoom);
            foreach (var text in panel.GetComponentsInChildren<LocalizableText>(includeInactive: true)) text.FollowLanguageBeforeShown();
        }
    }

    /// <summary>An active panel, or null when a rigid pool has none left.</summary>
    public TResultPanel? GetPanel()
    {
        _panelsPool!.Root?.SetActive(true);
        return _panelsPool.GetItem();
    }

    protected override void Awake() => _resultsWindow.OnClosed += ResetPool;

    protected override void OnDestroy()
    {
        if (Exists(_resultsWindow)) _resultsWindow.OnClosed -= ResetPool;
    }

    private void ResetPool()
    {
        _panelsPool!.ReturnAll();
        _panelsPool.Root?.SetActive(false);
    }
}
