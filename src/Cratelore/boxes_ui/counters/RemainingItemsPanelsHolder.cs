using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Boxes.UI;

/// <summary>The remaining-items counters of every kind; only the counter of the kind being shown is visible.</summary>
public sealed class RemainingItemsPanelsHolder : Component
{
    internal List<RemainingItemsPanel> _panels = new();

    public void ShowPanel(RemainingItemsPanel toShow)
    {
        if (!Lists(toShow)) Log.Warning(NotListed(toShow, "show"));
        foreach (var panel in _panels) panel.SceneObject.SetActive(ReferenceEquals(panel, toShow));
    }

    public void HidePanel(RemainingItemsPanel toHide)
    {
        if (!Lists(toHide))
        {
            Log.Warning(NotListed(toHide, "hide"));
            return;
        }

        toHide.SceneObject.SetActive(false);
    }

    public void HideAllPanels()
    {
        foreach (var panel in _panels) panel.SceneObject.SetActive(false);
    }

    // Compared by reference: the list's own search would make the type's default comparer at its first use, in play.
    private bool Lists(RemainingItemsPanel panel)
    {
        foreach (var listed in _panels)
        {
            if (ReferenceEquals(listed, panel)) return true;
        }

        return false;
    }

    private string NotListed(RemainingItemsPanel panel, string action) =>
        $"{typeof(RemainingItemsPanelsHolder).FullName} of {Name} doesn't contain {typeof(RemainingItemsPanel).FullName} of {panel.Name} to {action} it";
}
