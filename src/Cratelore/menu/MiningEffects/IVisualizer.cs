namespace Cratelore.Global.Effects;

/// <summary>A visual effect that plays when asked.</summary>
public interface IVisualizer
{
    void Visualize();
}
