namespace Cratelore.Global.Effects;

/// <summary>A visual effect that can be played.</summary>
public interface IVisualizer
{
    void Visualize();
}
