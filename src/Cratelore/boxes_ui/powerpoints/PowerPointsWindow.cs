using Cratelore.Global.UI;
using Cratelore.Vraskers;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>The window that presents the power points one Vrasker received from a box.</summary>
public class PowerPointsWindow : Window
{
    [Required] internal PowerPointsWindowConfigurator _configurator = null!;

    public void Open(GeneralVraskerData vraskerData, int minedPowerPoints)
    {
        _configurator.Configure(vraskerData, minedPowerPoints);
        Open();
    }
}
