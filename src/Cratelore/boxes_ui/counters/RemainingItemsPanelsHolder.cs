/*
 * Keeps at most one listed counter visible by switching the scene objects of the panels in its
 * list; a panel missing from that list is never switched, only warned about.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Boxes.UI;

/// <summary>The remaining-items counters of every kind; only the counter of the kind being shown is visible.</summary>
public sealed class RemainingItemsPanelsHolder : Component
{
    internal List<RemainingItemsPanel> _panels = new();

    public void ShowPanel(RemainingItemsPanel toShow)
    {
        // An unlisted panel only causes a warning here: the loop still runs and hides every listed
        // panel, so no listed counter stays visible.
        if (ReferenceSearch.IndexOf(_panels, toShow) < 0) Log.Warning(NotListed(toShow, "show"));
        foreach (var panel in _panels) panel.SceneObject.SetActive(ReferenceEquals(panel, toShow));
    }

    public void HidePanel(RemainingItemsPanel toHide)
    {
        if (ReferenceSearch.IndexOf(_panels, toHide) < 0)
        {
            Log.Warning(NotListed(toHide, "hide"));
            return;
        }

        // Hiding one panel leaves the others as they are.
        toHide.SceneObject.SetActive(false);
    }

    public void HideAllPanels()
    {
        foreach (var panel in _panels) panel.SceneObject.SetActive(false);
    }

    private string NotListed(RemainingItemsPanel panel, string action) =>
        $"{typeof(RemainingItemsPanelsHolder).FullName} of {Name} doesn't contain {typeof(RemainingItemsPanel).FullName} of {panel.Name} to {action} it";
}
