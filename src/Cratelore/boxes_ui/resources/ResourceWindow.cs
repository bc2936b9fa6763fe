using Cratelore.Global.UI;

namespace Cratelore.Boxes.UI;

/// <summary>The window that presents the coins or the gems a box gave.</summary>
public class ResourceWindow : Window
{
    public void Open(ResourceWindowConfig config, ResourceWindowRuntimeData runtimeData) => Open();
}
