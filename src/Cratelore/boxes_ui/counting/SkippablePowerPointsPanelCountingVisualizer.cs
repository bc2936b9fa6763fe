using Cratelore.Global.SkippingSystem;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>A tap completes the count-up at once; once it is complete, by a tap or by itself, the next tap closes the window.</summary>
public sealed class SkippablePowerPointsPanelCountingVisualizer : MonoSkippable
{
    [Required] internal PowerPointsPanelCountingVisualizer _visualizer = null!;
    [Required] internal Skipper _skipper = null!;
    [Required] internal MonoSkippable _skippableWindow = null!;

    private bool _isSubscribed;

    protected override void OnAwake() => Subscribe();

    protected override void OnDestroying()
    {
        if (_isSubscribed && Exists(_visualizer)) _visualizer.OnVisualizationCompleted -= MoveToWindowSkippable;
    }

    protected override void DoSkipping() => _visualizer.CompleteVisualization();

    /// <summary>Subscribes before the window first opens too, as the window is built inactive.</summary>
    internal void Subscribe()
    {
        if (_isSubscribed) return;
        _isSubscribed = true;
        _visualizer.OnVisualizationCompleted += MoveToWindowSkippable;
    }

    private void MoveToWindowSkippable() => _skipper.SetSkippable(_skippableWindow);
}
