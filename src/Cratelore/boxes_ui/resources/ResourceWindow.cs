using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>The window that presents the coins or the gems a box gave.</summary>
public class ResourceWindow : Window
{
    [Required] internal ResourceWindowConfigurator _configurator = null!;

    public void Open(ResourceWindowConfig config, ResourceWindowRuntimeData runtimeData)
    {
        _configurator.Configure(config, runtimeData);
        Open();
    }
}
