namespace Cratelore.Global.Effects;

/// <summary>A visual effect that can also be brought to its end at once while it plays.</summary>
public interface ICompletableVisualizer : IVisualizer
{
    void CompleteVisualization();
}
