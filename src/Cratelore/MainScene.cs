using Cratelore.Composition;
using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI;
using Cratelore.Localization;
using Cratelore.MainMenu;
using Cratelore.Vraskers.DataExtensions;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore;

/// <summary>
/// Composes the game's one scene: the installers, the start-up listener, the saver, the boxes, and a
/// portrait canvas with the main menu under the layer of windows. Each area of the screen has a builder.
/// </summary>
public static class MainScene
{
    public const string TranslationTablePath = MainSceneAssets.TranslationTablePath;
    public const string CanvasName = "Canvas";
    public const string MenuName = "Menu";

    public static void Compose(Scene scene, AssetDatabase assets, bool developerAids = false) => Compose(scene, new MainSceneAssets(assets), developerAids);

    /// <param name="developerAids">Adds the developer's keys (T and G try and generate a Vrasker item); only with the launcher's --dev.</param>
    public static void Compose(Scene scene, MainSceneAssets assets, bool developerAids = false)
    {
        // A save may name Vraskers that the content no longer has; they are skipped before anything shows them.
        PlayerDataSavingSystem.ValidatableData.SkipVraskersUnknownTo(assets.Catalog);

        var installers = scene.CreateObject("Installers");
        installers.AttachComponent(new LocalizationInstaller(assets.TranslationTable));
        installers.AttachComponent(new UnlockedVraskersDataExtensionsInstaller(assets.Catalog, assets.UpgradeTable));
        scene.CreateObject("StartupListener").AddComponent<StartupListener>();
        scene.CreateObject("Saver").AddComponent<Saver>();
        var boxes = BoxesBuilder.Build(scene, assets);
        if (developerAids) DeveloperAidsBuilder.Build(scene, boxes);

        var canvas = UIFactory.CreateCanvas(scene, CanvasName,
            new System.Numerics.Vector2(MenuLayout.ReferenceWidth, MenuLayout.ReferenceHeight)).SceneObject;
        // The portrait layout stays whole in taller phones and in wider windows alike; the longer side gains room.
        canvas.GetComponent<CanvasScaler>()!.ScaleMode = CanvasScaleMode.Expand;
        var sides = UIFactory.CreateImage(canvas, "BackdropSides", Color.White);
        sides.RectTransform.Stretch();
        sides.Sprite = assets.Sprite("backgrounds/tile_pattern.png");
        sides.Type = ImageType.Tiled;
        sides.RaycastTarget = false;
        var backdrop = UIFactory.CreateImage(canvas, "Backdrop", Color.White);
        backdrop.RectTransform.Stretch();
        backdrop.Sprite = assets.Sprite("backgrounds/menu.png");
        backdrop.RaycastTarget = false;
        KeepPortrait(backdrop.SceneObject)._sides = sides.SceneObject;

        var menu = UIFactory.CreateRect(canvas, MenuName);
        menu.Stretch();
        // In a landscape window the menu and the windows stay one portrait column in the middle; the backdrop fills the sides.
        KeepPortrait(menu.SceneObject);
        VraskerModelBuilder.Build(menu.SceneObject, assets);
        var nicknameButton = TopBarBuilder.Build(menu.SceneObject, assets);
        RankCounterBuilder.Build(menu.SceneObject, assets);
        PowerLevelPillBuilder.Build(menu.SceneObject, assets);
        PassPanelBuilder.Build(menu.SceneObject, assets);
        BoxButtonsBuilder.Build(menu.SceneObject, assets, boxes);
        var vraskersButton = CollectionButtonBuilder.Build(menu.SceneObject, assets);
        var miningButton = MiningButtonBuilder.Build(menu.SceneObject, assets);
        MiningEffectsBuilder.Build(menu.SceneObject, assets, miningButton);

        var windows = WindowsBuilder.Build(canvas, assets);
        KeepPortrait(windows.Root);
        NicknameWindowBuilder.Build(windows, assets);
        WelcomeBuilder.Build(windows, assets);
        BoxOddsWindowBuilder.Build(windows, assets, menu.SceneObject);
        TrophyRoadWindowBuilder.Build(windows, assets, menu.SceneObject);
        PassWindowBuilder.Build(windows, assets, menu.SceneObject);
        PresentationBuilder.Build(canvas, menu.SceneObject, assets, windows.Closer, boxes);
        var buttons = menu.SceneObject.AddComponent<MainMenuButtonsSetter>();
        buttons._nicknameButton = nicknameButton;
        buttons._vraskersButton = vraskersButton;
        buttons._windowsHolder = windows.Holder;
    }

    private static PortraitColumn KeepPortrait(SceneObject layer)
    {
        var column = layer.AddComponent<PortraitColumn>();
        column._aspect = MenuLayout.ReferenceWidth / MenuLayout.ReferenceHeight;
        return column;
    }
}
