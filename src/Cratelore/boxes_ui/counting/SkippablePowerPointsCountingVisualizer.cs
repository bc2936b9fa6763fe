using Cratelore.Global.SkippingSystem;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>A tap lands every flying point at once.</summary>
public sealed class SkippablePowerPointsCountingVisualizer : MonoSkippable
{
    [Required] internal PowerPointsCountingVisualizer _visualizer = null!;

    protected override void DoSkipping() => _visualizer.CompleteVisualization();
}
