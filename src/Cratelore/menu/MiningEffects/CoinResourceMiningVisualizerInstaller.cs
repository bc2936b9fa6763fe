using Cratelore.Global.Effects;
using Cratelore.Global.UI.Effects;
using Engine.Assets;
using Engine.Injection;

namespace Cratelore.ResourcesMining.Effects;

/// <summary>Binds the scene's coin effect: one visualizer with these settings, flying coins from the scene's coin pool.</summary>
public sealed class CoinResourceMiningVisualizerInstaller : Installer
{
    /// <summary>Visualization Settings.</summary>
    [SerializeField] internal CoinResourceMiningVisualizerSettings _miningVisualizerSettings = new();

    public override void InstallBindings()
    {
        if (_miningVisualizerSettings.StartPoint == null || _miningVisualizerSettings.TargetPoint == null)
        {
            throw new InjectionException($"{GetType().FullName} on \"{SceneObject.Path}\" has no start or target point for its coins.");
        }

        Container.Bind<IVisualizer, CoinResourceMiningVisualizer>(_miningVisualizerSettings);
    }
}
