namespace Engine.UI;

/// <summary>Base of the widgets the player can use (buttons, sliders, input fields); they can be made non-interactable.</summary>
public abstract class Selectable : UIBehaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, active, and not inside a canvas group that forbids interaction.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var o = SceneObject; o != null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group == null || !group.IsActiveAndEnabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }

        return true;
    }
}
