using Engine.Core;

namespace Engine.UI;

/// <summary>Base of the widgets the player can use (buttons, sliders, input fields); they can be made non-interactable.</summary>
public abstract class Selectable : UIBehaviour
{
    public bool Interactable { get; set; } = true;

    private List<CanvasGroup>? _groups;
    private SceneObject? _groupsFor;
    private int _groupsTreeVersion;

    /// <summary>Interactable itself, active, and not inside a canvas group that forbids interaction.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        var groups = GroupsFromHereUp();
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            if (!group.IsActiveAndEnabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }

        return true;
    }

    /// <summary>The canvas group of this object and of each one above it, nearest first; found again only when the tree changes.</summary>
    private List<CanvasGroup> GroupsFromHereUp()
    {
        var tree = Scene.TreeVersion;
        if (_groups != null && _groupsFor == SceneObject && _groupsTreeVersion == tree) return _groups;
        // A copy of this widget starts with its original's list: it makes its own.
        if (_groups == null || _groupsFor != SceneObject) _groups = new List<CanvasGroup>();
        else _groups.Clear();
        for (var o = SceneObject; o != null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group != null) _groups.Add(group);
        }

        _groupsFor = SceneObject;
        _groupsTreeVersion = tree;
        return _groups;
    }
}
