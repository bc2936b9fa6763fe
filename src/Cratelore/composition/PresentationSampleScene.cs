using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Cratelore.Global.SkippingSystem;
using Cratelore.Global.UI;
using Cratelore.Localization;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// A scene of the presentation's result windows alone, over the menu's backdrop, with what they need
/// from the main scene (translations, collection indexes, a windows closer and a skipper), so each
/// window can be opened directly: for looking at one, for measuring it, and for testing it.
/// </summary>
public sealed class PresentationSampleScene
{
    private PresentationSampleScene(PresentationParts parts, VraskerUnlockWindow unlock, PowerPointsWindow points,
        BuiltResourceWindow coins, BuiltResourceWindow gems)
    {
        Parts = parts;
        Unlock = unlock;
        Points = points;
        Coins = coins;
        Gems = gems;
    }

    public PresentationParts Parts { get; }

    public VraskerUnlockWindow Unlock { get; }

    public PowerPointsWindow Points { get; }

    public BuiltResourceWindow Coins { get; }

    public BuiltResourceWindow Gems { get; }

    /// <summary>Composes the scene; <paramref name="catalog"/> replaces the content's catalog when given.</summary>
    public static PresentationSampleScene Compose(Scene scene, MainSceneAssets assets, GeneralVraskersDatas? catalog = null)
    {
        catalog ??= assets.Catalog;
        PlayerDataSavingSystem.ValidatableData.SkipVraskersUnknownTo(catalog);
        var installers = scene.CreateObject("Installers");
        installers.AttachComponent(new LocalizationInstaller(assets.TranslationTable));
        installers.AttachComponent(new UnlockedVraskersDataExtensionsInstaller(catalog, assets.UpgradeTable));
        scene.CreateObject("StartupListener").AddComponent<StartupListener>();

        var canvas = UIFactory.CreateCanvas(scene, MainScene.CanvasName, new Vector2(MenuLayout.ReferenceWidth, MenuLayout.ReferenceHeight)).SceneObject;
        canvas.GetComponent<CanvasScaler>()!.ScaleMode = CanvasScaleMode.Expand;
        var backdrop = UIFactory.CreateImage(canvas, "Backdrop", Engine.Maths.Color.White);
        backdrop.RectTransform.Stretch();
        backdrop.Sprite = assets.Sprite("backgrounds/menu.png");
        var layer = UIFactory.CreateRect(canvas, "Presentation");
        layer.Stretch();
        var closer = layer.SceneObject.AddComponent<WindowsCloser>();
        var skipper = layer.SceneObject.AddComponent<TouchSkipper>();

        var parts = new PresentationParts(layer.SceneObject, assets, closer, skipper);
        return new PresentationSampleScene(parts, VraskerUnlockWindowBuilder.Build(parts), PowerPointsWindowBuilder.Build(parts),
            ResourceWindowBuilder.BuildCoins(parts), ResourceWindowBuilder.BuildGems(parts));
    }
}
