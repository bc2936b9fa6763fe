namespace Cratelore.Global;

/// <summary>Initialised by the scene's start-up listener before the first frame, even on an inactive object.</summary>
public interface IStartListenable
{
    void OnSceneStart();
}
