using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>
/// The coin and gem windows, two copies of one layout: the resource's name over a tinted background, the
/// pack picture for the amount (with rays from the biggest pack on) and "xN". A tap during the pop-in jumps to
/// its end; once the window has appeared, a tap closes it. Each kind takes its own config and packs.
/// </summary>
public static class ResourceWindowBuilder
{
    public const string LayoutName = "ResourceWindow";
    public const string CoinsConfigName = "CoinsResourceWindowConfig";
    public const string GemsConfigName = "GemsResourceWindowConfig";
    public const string CoinPacksName = "CoinsPacksConfig";
    public const string GemPacksName = "GemsPacksConfig";

    public static BuiltResourceWindow BuildCoins(PresentationParts parts) => Build(parts, "CoinsWindow", CoinsConfigName, CoinPacksName);

    public static BuiltResourceWindow BuildGems(PresentationParts parts) => Build(parts, "GemsWindow", GemsConfigName, GemPacksName);

    private static BuiltResourceWindow Build(PresentationParts parts, string name, string configName, string packsName)
    {
        var assets = parts.Assets;
        var root = assets.Layouts.Instantiate(parts.Layer.Scene, LayoutName, parts.Layer);
        root.Name = name;
        var window = MainSceneLayout.Get<ResourceWindow>(root);
        window._windowsCloser = parts.Closer;
        MainSceneLayout.Get<ResourceWindowAppearedAnimEventHandler>(root)._skipper = parts.Skipper;
        MainSceneLayout.Get<WindowStepsChanger>(root)._skipper = parts.Skipper;
        var provider = MainSceneLayout.Get<ResourceWindowRuntimeDataProvider>(root);
        provider._coinPacks = assets.Load<ResourcePacksConfig>(packsName);
        return new BuiltResourceWindow(window, assets.Load<ResourceWindowConfig>(configName), provider);
    }
}
