using Cratelore.Global.SavingSystem;
using Cratelore.Localization;
using Engine.Assets;
using Engine.Core;

namespace Cratelore;

/// <summary>Composes the game's one scene: its installers, panels, windows and buttons.</summary>
public static class MainScene
{
    public const string TranslationTablePath = "localization/Translations.xml";

    public static void Compose(Scene scene, AssetDatabase assets)
    {
        var installers = scene.CreateObject("Installers");
        installers.AttachComponent(new LocalizationInstaller(assets.LoadText(TranslationTablePath)));
        scene.CreateObject("Saver").AddComponent<Saver>();
        scene.CreateObject("Main");
        scene.CreateObject("Saver").AddComponent<Saver>();
    }
}
