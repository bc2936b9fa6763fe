/*
 * Assembles the coin window and the gem window through one private Build, which the two public
 * methods call with a different object name, window config and pack config. Build first lays out
 * the visuals under a stretched canvas, then adds the behaviour components to the root and
 * connects them by assigning their fields. The root ends up inactive, and the caller receives the
 * window together with its config and its data provider.
 */
using System.Numerics;
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Cratelore.Global.SkippingSystem;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>
/// The coin and gem windows: the resource's name over a tinted background, the pack picture for the
/// amount (with rays from the biggest pack on) and "xN". A tap during the pop-in jumps to its end; once
/// the window has appeared, a tap closes it.
/// </summary>
public static class ResourceWindowBuilder
{
    public const string AnimatorName = "ResourceWindowController";
    public const string CoinsConfigName = "CoinsResourceWindowConfig";
    public const string GemsConfigName = "GemsResourceWindowConfig";
    public const string CoinPacksName = "CoinsPacksConfig";
    public const string GemPacksName = "GemsPacksConfig";
    public const string AppearedEvent = "appeared";
    /// <summary>
    /// Used both in the title's localization key and as the configurator's fragment ID; the two
    /// must stay equal for the configurator to address the fragment that the title declares.
    /// </summary>
    public const string NameFragment = "name";

    public static BuiltResourceWindow BuildCoins(PresentationParts parts) => Build(parts, "CoinsWindow", CoinsConfigName, CoinPacksName);

    public static BuiltResourceWindow BuildGems(PresentationParts parts) => Build(parts, "GemsWindow", GemsConfigName, GemPacksName);

    private static BuiltResourceWindow Build(PresentationParts parts, string name, string configName, string packsName)
    {
        var assets = parts.Assets;
        var rect = UIFactory.CreateRect(parts.Layer, name);
        rect.Stretch();
        var root = rect.SceneObject;
        var canvas = UIFactory.CreateRect(root, "Canvas");
        canvas.Stretch();
        var content = canvas.SceneObject;

        var background = UIFactory.CreateImage(content, "Background", Color.White);
        background.RectTransform.Stretch();
        background.Sprite = assets.Sprite("backgrounds/radial_tint.png");
        var title = Localized(content, "Name", 84, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -260), new Vector2(1000, 120),
            MenuLayout.Paper, Key(NameFragment));
        var rays = PresentationLayout.Rays(content, assets, new Vector2(0, 100), 1300, new Color(1, 1, 1, 0.6f));
        // Created without a sprite; the configurator below holds this picture along with the
        // title, amount, rays and background.
        var icon = MenuLayout.Picture(content, "Icon", null, MenuLayout.Centre, new Vector2(0, 100), new Vector2(620, 620));
        var amount = MenuLayout.Label(content, "Amount", 130, TextAlignment.Center, MenuLayout.Centre, new Vector2(0, -360), new Vector2(1000, 170));
        PresentationLayout.TapHint(content);

        var window = root.AddComponent<ResourceWindow>();
        window._windowsCloser = parts.Closer;
        window._isSelfClosable = false;
        var configurator = root.AddComponent<ResourceWindowConfigurator>();
        configurator._resourceIcon = icon;
        configurator._resourceNameText = title;
        configurator._resourceNameFragmentID = NameFragment;
        configurator._resourceAmountText = amount;
        configurator._raysEffect = rays.SceneObject;
        configurator._background = background;
        window._configurator = configurator;
        var provider = root.AddComponent<ResourceWindowRuntimeDataProvider>();
        // Despite its name, this field takes the packs of whichever resource is being built:
        // BuildGems passes GemsPacksConfig here.
        provider._coinPacks = assets.Load<ResourcePacksConfig>(packsName);

        // This must run before the GetComponent call below, which expects an Animator on the root
        // that nothing else in this method adds.
        var tracker = PresentationLayout.Animate(root, assets.Load<AnimatorController>(AnimatorName));
        var skipPopIn = root.AddComponent<SkippableAnimator>();
        skipPopIn._animator = root.GetComponent<Animator>();
        var close = root.AddComponent<SkippableWindow>();
        close._window = window;
        // The handler ties the appeared event to the closing step: it holds the event name, the
        // tracker returned by Animate, the skipper and the SkippableWindow.
        var appeared = root.AddComponent<ResourceWindowAppearedAnimEventHandler>();
        appeared._eventName = AppearedEvent;
        appeared._tracker = tracker;
        appeared._skipper = parts.Skipper;
        appeared._skippableWindow = close;
        var steps = root.AddComponent<WindowStepsChanger>();
        steps._skipper = parts.Skipper;
        // Just the pop-in is listed as a step. The closing step goes to the appeared handler
        // instead, so that a tap during the pop-in finishes the animation and does not close the
        // window.
        steps._skippables = new MonoSkippable[] { skipPopIn };

        root.SetActive(false);
        return new BuiltResourceWindow(window, assets.Load<ResourceWindowConfig>(configName), provider);
    }
}
