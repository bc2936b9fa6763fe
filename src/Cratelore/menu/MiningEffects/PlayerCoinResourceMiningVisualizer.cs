/*
 * The base class calls the bind and unbind hooks on creation and destruction; between them each
 * mined event is passed to the injected visualizer.
 */
using Cratelore.Global.Effects;
using Engine.Core;

namespace Cratelore.ResourcesMining.Effects;

/// <summary>Plays the coin effect each time its miner mines.</summary>
public sealed class PlayerCoinResourceMiningVisualizer : PlayerResourceMiningVisualizer
{
    [Required] internal ResourceMiner _miner = null!;

    private IVisualizer? _visualizer;

    public void Construct(IVisualizer visualizer) => _visualizer = visualizer;

    protected override void BindVisualization() => _miner.OnMined += Visualize;

    protected override void UnbindVisualization()
    {
        if (Exists(_miner)) _miner.OnMined -= Visualize;
    }

    /// <summary>
    /// Reads the field at each event, and does nothing while Construct has supplied no visualizer.
    /// </summary>
    private void Visualize() => _visualizer?.Visualize();
}
