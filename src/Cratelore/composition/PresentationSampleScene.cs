using Cratelore.Boxes.UI;
using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Cratelore.Global.SkippingSystem;
using Cratelore.Global.UI;
using Cratelore.Localization;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>
/// A scene of the presentation's result windows alone, over the menu's backdrop, with what they need
/// from the main scene (translations, collection indexes, a windows closer and a skipper), so each
/// window can be opened directly: for looking at one, for measuring it, and for testing it.
/// </summary>
public sealed class PresentationSampleScene
{
    /// <summary>The sample's canvas: the menu's backdrop under a layer with a windows closer and a skipper.</summary>
    public const string LayoutName = "PresentationSample";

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

        var canvas = assets.Layouts.Instantiate(scene, LayoutName, null);
        var layer = MainSceneLayout.Find(canvas, "Presentation");
        var closer = MainSceneLayout.Get<WindowsCloser>(layer);
        var skipper = MainSceneLayout.Get<TouchSkipper>(layer);

        var parts = new PresentationParts(layer, assets, closer, skipper);
        return new PresentationSampleScene(parts, VraskerUnlockWindowBuilder.Build(parts), PowerPointsWindowBuilder.Build(parts),
            ResourceWindowBuilder.BuildCoins(parts), ResourceWindowBuilder.BuildGems(parts));
    }
}
