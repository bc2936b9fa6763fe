using Cratelore.Settings;
using Cratelore.Sound;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>
/// The settings: the player's choices read from their file beside the save, put into effect and stored on
/// change, and given to the settings window of the layout (opened by the menu's settings button).
/// </summary>
public static class SettingsWindowBuilder
{
    public const string SettingsButtonName = "SettingsButton";
    public const string WindowName = "SettingsWindow";

    public static GameSettings Build(Scene scene, SceneObject installers, SceneObject windows, SoundEffects sounds)
    {
        var file = new SettingsFile(scene.Application.PersistentDataPath);
        var settings = file.Load();
        installers.AttachComponent(new SettingsInstaller(settings));
        var applier = scene.CreateObject("Settings").AddComponent<SettingsApplier>();
        applier._settings = settings;
        applier._file = file;
        applier._sounds = sounds;
        MainSceneLayout.Get<SettingsWindow>(MainSceneLayout.Find(windows, WindowName))._settings = settings;
        return settings;
    }
}
