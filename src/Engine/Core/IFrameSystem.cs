namespace Engine.Core;

/// <summary>Something the scene advances once per frame besides components (input routing, tweens).</summary>
public interface IFrameSystem
{
    void Tick(FrameTime time);
}
