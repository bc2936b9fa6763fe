using Cratelore.Global.UI;
using Cratelore.Vraskers;

namespace Cratelore.Boxes.UI;

/// <summary>The window that presents the power points one Vrasker received from a box.</summary>
public class PowerPointsWindow : Window
{
    public void Open(GeneralVraskerData vraskerData, int minedPowerPoints) => Open();
}
