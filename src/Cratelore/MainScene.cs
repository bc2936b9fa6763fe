using Cratelore.Composition;
using Cratelore.Global;
using Cratelore.Global.SavingSystem;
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

    public static void Compose(Scene scene, AssetDatabase assets) => Compose(scene, new MainSceneAssets(assets));

    public static void Compose(Scene scene, MainSceneAssets assets)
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

        var canvas = UIFactory.CreateCanvas(scene, CanvasName,
            new System.Numerics.Vector2(MenuLayout.ReferenceWidth, MenuLayout.ReferenceHeight)).SceneObject;
        // The portrait layout stays whole in taller phones and in wider windows alike; the longer side gains room.
        canvas.GetComponent<CanvasScaler>()!.ScaleMode = CanvasScaleMode.Expand;
        var backdrop = UIFactory.CreateImage(canvas, "Backdrop", Color.White);
        backdrop.RectTransform.Stretch();
        backdrop.Sprite = assets.Sprite("backgrounds/menu.png");
        backdrop.RaycastTarget = false;

        var menu = UIFactory.CreateRect(canvas, MenuName);
        menu.Stretch();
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
        NicknameWindowBuilder.Build(windows, assets);
        WelcomeBuilder.Build(windows, assets);
        SaveProblemBannerBuilder.Build(canvas, assets);
        var buttons = menu.SceneObject.AddComponent<MainMenuButtonsSetter>();
        buttons._nicknameButton = nicknameButton;
        buttons._vraskersButton = vraskersButton;
        buttons._windowsHolder = windows.Holder;
    }
}
