using Engine.Core;

namespace Cratelore.Global.SavingSystem;

/// <summary>Saves the player record whenever the application loses focus, and when it quits (a window can close without losing focus).</summary>
public sealed class Saver : Component
{
    protected override void Awake()
    {
        Scene.Application.FocusChanged += OnApplicationFocus;
        Scene.Application.QuitRequested += OnApplicationQuit;
    }

    protected override void OnDestroy()
    {
        Scene.Application.FocusChanged -= OnApplicationFocus;
        Scene.Application.QuitRequested -= OnApplicationQuit;
    }

    private void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveKeepingTheGameRunning();
    }

    private void OnApplicationQuit() => SaveKeepingTheGameRunning();

    private static void SaveKeepingTheGameRunning()
    {
        try
        {
            PlayerDataSavingSystem.Save();
        }
        catch (SaveFailedException)
        {
            // Already logged with its path and cause; the previous save is intact and the next focus loss tries again.
        }
    }
}
