using Cratelore.Global;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Hides the points slider, so a window opened again does not show the previous Vrasker's progress.</summary>
public sealed class HidePowerPointsSliderAnimEventHandler : CustomAnimEventHandler
{
    [Required] internal SceneObject _powerPointsSlider = null!;

    protected override void DoHandling() => _powerPointsSlider.SetActive(false);
}
