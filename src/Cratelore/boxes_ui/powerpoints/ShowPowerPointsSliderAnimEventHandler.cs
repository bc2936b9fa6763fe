using Cratelore.Global;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Shows the points slider and starts both counting effects: the points flying in and the panel counting up.</summary>
public sealed class ShowPowerPointsSliderAnimEventHandler : CustomAnimEventHandler
{
    [Required] internal SceneObject _powerPointsSlider = null!;
    [Required] internal PowerPointsCountingVisualizer _powerPointsCountingVisualizer = null!;
    [Required] internal PowerPointsPanelCountingVisualizer _powerPointsPanelCountingVisualizer = null!;

    protected override void DoHandling()
    {
        _powerPointsSlider.SetActive(true);
        _powerPointsCountingVisualizer.Visualize();
        _powerPointsPanelCountingVisualizer.Visualize();
    }
}
