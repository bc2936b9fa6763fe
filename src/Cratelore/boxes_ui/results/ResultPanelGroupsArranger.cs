using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// When the summary opens, shows the group (caption and scroll view) of each kind whose pool handed out
/// panels in this opening and hides the others, so the column closes up over the missing kinds.
/// </summary>
public sealed class ResultPanelGroupsArranger : Component
{
    [Required] internal ResultsWindow _resultsWindow = null!;

    /// <summary>Each group with the root of its pool, the content the panels are handed out under.</summary>
    internal (SceneObject Group, SceneObject PoolRoot)[] _groups = Array.Empty<(SceneObject, SceneObject)>();

    protected override void Awake() => _resultsWindow.OnOpened += Arrange;

    protected override void OnDestroy()
    {
        if (Exists(_resultsWindow)) _resultsWindow.OnOpened -= Arrange;
    }

    private void Arrange()
    {
        foreach (var (group, poolRoot) in _groups) group.SetActive(poolRoot.ActiveSelf);
    }
}
