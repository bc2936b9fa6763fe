using Cratelore.Global.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>The list of every Vrasker of the catalog, opened from the main menu.</summary>
public sealed class VraskersListWindow : AnimatedWindow
{
}
