using Cratelore.Global.Pooling;
using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Hands the result handlers the summary panels of one kind, under the group of that kind, and takes
/// them all back when the summary closes; a kind without results shows no group.
/// </summary>
public abstract class ItemResultPanelsMonoPool<TResultPanel> : Component where TResultPanel : ItemResultPanelBase
{
    [Required] internal Window _resultsWindow = null!;

    private ComponentPool<TResultPanel>? _panelsPool;

    public void Construct(ComponentPool<TResultPanel> panelsPool) => _panelsPool = panelsPool;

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
