using Cratelore.Global.SkippingSystem;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Skips the whole power-points performance at once, always leaving the points panel shown.</summary>
public sealed class SkippablePowerPointsPerformance : ComplexMonoSkippable
{
    [Required] internal SceneObject _powerPointsPanel = null!;

    protected override void OnStartSkipping() => _powerPointsPanel.SetActive(true);
}
