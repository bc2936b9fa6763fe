using Cratelore.Vraskers;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Fills the power-points window for one Vrasker: its panel, then the count-up, then the slider panel.</summary>
public sealed class PowerPointsWindowConfigurator : Component
{
    [Required] internal VraskerPowerPointsPanelConfigurator _panelConfigurator = null!;
    [Required] internal PowerPointsPanelCountingVisualizer _powerPointsPanelCountingVisualizer = null!;
    [Required] internal PowerPointsSliderPanel _powerPointsSliderPanel = null!;

    public void Configure(GeneralVraskerData vraskerData, int minedPowerPoints)
    {
        _panelConfigurator.Configure(vraskerData, minedPowerPoints);
        _powerPointsPanelCountingVisualizer.Configure(vraskerData.NameKey, minedPowerPoints);
        _powerPointsSliderPanel.Configure(vraskerData, minedPowerPoints);
    }
}
