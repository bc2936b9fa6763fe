using Cratelore.Composition;
using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI;
using Cratelore.MainMenu;
using Cratelore.Localization;
using Cratelore.Vraskers.DataExtensions;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Cratelore;

/// <summary>
/// Composes the game's one scene: the installers, the start-up listener, the saver, the boxes, and the
/// canvas of the layout "MainCanvas" (content/layouts), the main menu under the layer of windows, wired to
/// the boxes and to the coin effect's config; then the sounds, the settings, the odds, trophy-road and pass
/// windows, the keyboard, the box presentation and the save-problem banner.
/// </summary>
public static class MainScene
{
    public const string TranslationTablePath = MainSceneAssets.TranslationTablePath;
    public const string CanvasName = "Canvas";
    public const string MenuName = "Menu";
    public const string WindowsName = "Windows";

    public static void Compose(Scene scene, AssetDatabase assets, bool developerAids = false) => Compose(scene, new MainSceneAssets(assets), developerAids);

    /// <param name="developerAids">Adds the developer's keys T and G (try and generate a Vrasker item); only with the launcher's --dev.</param>
    public static void Compose(Scene scene, MainSceneAssets assets, bool developerAids = false)
    {
        // A save may name Vraskers that the content no longer has; they are skipped before anything shows them.
        PlayerDataSavingSystem.ValidatableData.SkipVraskersUnknownTo(assets.Catalog);
        PlayerDataSavingSystem.ValidatableData.BringIntoRangeOf(assets.UpgradeTable, assets.Pass);
        PlayerDataSavingSystem.CheckFolder();

        var installers = scene.CreateObject("Installers");
        installers.AttachComponent(new LocalizationInstaller(assets.TranslationTable));
        installers.AttachComponent(new UnlockedVraskersDataExtensionsInstaller(assets.Catalog, assets.UpgradeTable));
        scene.CreateObject("StartupListener").AddComponent<StartupListener>();
        scene.CreateObject("Saver").AddComponent<Saver>();
        var boxes = BoxesBuilder.Build(scene, assets);
        if (developerAids) DeveloperAidsBuilder.Build(scene, boxes);

        var canvas = assets.Layouts.Instantiate(scene, MainSceneLayout.CanvasLayout, null);
        var menu = MainSceneLayout.Find(canvas, MenuName);
        BoxButtonsWiring.Wire(menu, boxes);
        MiningEffectsWiring.Wire(menu, assets);
        var miningButton = MainSceneLayout.Get<Button>(MainSceneLayout.Find(menu, "MiningButton"));
        var sounds = SoundBuilder.Build(scene, installers, assets);

        var windows = MainSceneLayout.Find(canvas, WindowsName);
        var closer = MainSceneLayout.Get<WindowsCloser>(windows);
        var settings = SettingsWindowBuilder.Build(scene, installers, windows, sounds);
        BoxOddsWindowBuilder.Build(windows, closer, assets, menu);
        TrophyRoadWindowBuilder.Build(windows, closer, assets, menu);
        PassWindowBuilder.Build(windows, closer, assets, menu);
        KeyboardBuilder.Build(scene, settings, miningButton, closer);
        PresentationBuilder.Build(canvas, menu, assets, closer, boxes);
        PresentationFeedbackBuilder.Build(canvas, sounds, settings);
        SaveProblemBannerBuilder.Build(canvas, assets);
    }
}
