namespace Cratelore.Global;

/// <summary>Initialised by the scene's start-up listener when the scene starts, even on an inactive object.</summary>
public interface IAwakeListenable
{
    void OnSceneAwake();
}
