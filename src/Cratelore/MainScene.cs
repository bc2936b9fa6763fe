using Cratelore.Composition;
using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Cratelore.Localization;
using Cratelore.Vraskers.DataExtensions;
using Engine.Assets;
using Engine.Core;

namespace Cratelore;

/// <summary>
/// Composes the game's one scene: the installers, the start-up listener, the saver, the boxes, and the
/// canvas of the layout "MainCanvas" (content/layouts), the main menu under the layer of windows, wired to
/// the boxes and to the coin effect's config.
/// </summary>
public static class MainScene
{
    public const string TranslationTablePath = MainSceneAssets.TranslationTablePath;
    public const string CanvasName = "Canvas";
    public const string MenuName = "Menu";

    public static void Compose(Scene scene, AssetDatabase assets) => Compose(scene, new MainSceneAssets(assets));

    public static void Compose(Scene scene, MainSceneAssets assets)
    {
        // A save may name Vraskers that the content no longer has; they are skipped before anything shows them.
        PlayerDataSavingSystem.ValidatableData.SkipVraskersUnknownTo(assets.Catalog);

        var installers = scene.CreateObject("Installers");
        installers.AttachComponent(new LocalizationInstaller(assets.TranslationTable));
        installers.AttachComponent(new UnlockedVraskersDataExtensionsInstaller(assets.Catalog, assets.UpgradeTable));
        scene.CreateObject("StartupListener").AddComponent<StartupListener>();
        scene.CreateObject("Saver").AddComponent<Saver>();
        var boxes = BoxesBuilder.Build(scene, assets);

        var canvas = assets.Layouts.Instantiate(scene, MainSceneLayout.CanvasLayout, null);
        var menu = MainSceneLayout.Find(canvas, MenuName);
        BoxButtonsWiring.Wire(menu, boxes);
        MiningEffectsWiring.Wire(menu, assets);
    }
}
