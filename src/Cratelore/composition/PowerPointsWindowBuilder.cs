/*
 * Builds the power-points window as a tree of scene objects, wires its components by setting their
 * fields, and returns it switched off. Build lays out the portrait, name and amount, calls
 * SliderPanel for the progress panel, and joins the two with a pair of visualizers: one flies
 * points from the amount icon to the panel, the other counts the bar up. Clip events reach the
 * show and hide handlers through one tracker, and taps reach the skippable steps through the
 * shared skipper. Several children are looked up by name, so they must exist before the wiring
 * starts.
 */
using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Global.SkippingSystem;
using Cratelore.Global.UI;
using Cratelore.Global.UI.Effects;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Cratelore.Global.Pooling;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>
/// The power-points window: the Vrasker's portrait and name and "+N", then the progress panel, which
/// points fly into while it counts up from the old points to the new, with the veil when the bar is full
/// and a line when the Vrasker can be upgraded. A tap completes the whole performance; the next one closes.
/// </summary>
public static class PowerPointsWindowBuilder
{
    public const string AnimatorName = "PowerPointsWindowController";
    public const string PanelAnimatorName = "PowerPointsPanelController";
    public const string CountingName = "PowerPointsCountingConfig";
    /// <summary>
    /// This name and the hide one go to handlers that listen on the window's tracker, so they must
    /// equal the event names in the window's clips, or the panel is not shown or hidden.
    /// </summary>
    public const string ShowSliderEvent = "ShowSlider";
    public const string HideSliderEvent = "HideSlider";
    /// <summary>
    /// Each fragment name is used twice: Key puts it into the text, and a component receives it as
    /// the fragment ID. Both uses must stay equal for the value to find its place.
    /// </summary>
    public const string NameFragment = "name";
    public const string LineFragment = "line";
    public const string NewlyUpgradableKey = "NewlyUpgradableDescription";
    public const string PreviouslyUpgradableKey = "PreviouslyUpgradableDescription";

    public static readonly Color PointsViolet = Color.FromRgba32(0x8C6BFFFF);
    public static readonly Color UpgradeGreen = Color.FromRgba32(0x4CD964FF);

    public static PowerPointsWindow Build(PresentationParts parts)
    {
        var assets = parts.Assets;
        var counting = assets.Load<PowerPointsCountingConfig>(CountingName);
        var rect = UIFactory.CreateRect(parts.Layer, "PowerPointsWindow");
        rect.Stretch();
        var root = rect.SceneObject;
        var canvas = UIFactory.CreateRect(root, "Canvas");
        canvas.Stretch();
        var content = canvas.SceneObject;
        var backdrop = UIFactory.CreateImage(content, "Backdrop", Night);
        backdrop.RectTransform.Stretch();
        Caption(content, "Caption", "PowerPointsReceivedCaption", 64, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -150), new Vector2(1000, 100));

        var panel = MenuLayout.Rect(content, "Panel", MenuLayout.Centre, new Vector2(0, 250), new Vector2(800, 860)).SceneObject;
        var frame = MenuLayout.Sliced(panel, "Frame", assets.Sprite("ui/panel.png"), Color.White, MenuLayout.Top, Vector2.Zero, new Vector2(560, 560));
        frame.RaycastTarget = false;
        // The sprite is null because the portrait depends on the Vrasker shown; the panel
        // configurator receives this image below. At 500 inside a frame of 560 it leaves (560 -
        // 500) / 2 = 30 on each side.
        var portrait = MenuLayout.Picture(frame.SceneObject, "Portrait", null, MenuLayout.Centre, Vector2.Zero, new Vector2(500, 500));
        var name = Localized(panel, "Name", 72, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -590), new Vector2(800, 110),
            MenuLayout.Paper, Key(NameFragment));
        var amountIcon = MenuLayout.Picture(panel, "AmountIcon", assets.Sprite("currency/power_points.png"), MenuLayout.Top,
            new Vector2(-150, -720), new Vector2(120, 120));
        var amount = MenuLayout.Label(panel, "Amount", 110, TextAlignment.Left, MenuLayout.Top, new Vector2(90, -710), new Vector2(360, 140),
            MenuLayout.CoinGold);

        // Two objects come back: slider is the rect of the bar alone, while sliderPanel is the
        // whole panel around it. What shows, hides or animates the panel needs the second; what
        // fills the bar needs the first.
        var slider = SliderPanel(content, assets, counting, out var sliderPanel);
        var points = UIFactory.CreateRect(content, "Points");
        points.Stretch();
        PresentationLayout.TapHint(content);

        var window = root.AddComponent<PowerPointsWindow>();
        window._windowsCloser = parts.Closer;
        window._isSelfClosable = false;
        var panelConfigurator = root.AddComponent<VraskerPowerPointsPanelConfigurator>();
        panelConfigurator._nameText = name;
        panelConfigurator._nameFragmentID = NameFragment;
        panelConfigurator._powerPointsAmountText = amount;
        panelConfigurator._portrait = portrait;

        var burst = points.SceneObject.AddComponent<PowerPointsCountingVisualizer>();
        var countUp = slider.SceneObject.AddComponent<PowerPointsPanelCountingVisualizer>();
        // Both visualizers take their settings from one config, so the flight and the count are
        // tuned together. The fields set below are assigned afterwards and win over anything set
        // here.
        counting.ApplyTo(burst, countUp);
        burst._startPoint = amountIcon.RectTransform;
        burst._targetPoint = sliderPanel.SceneObject.Find("Icon")!.GetComponent<RectTransform>()!;
        // The template is only a pattern for the pool, so it sits under a detached object instead
        // of in the window. It ignores raycasts, as a flying point must not catch a tap.
        var template = UIFactory.CreateImage(root.Scene.CreateDetached("PointTemplates"), "Point", Color.White, new Vector2(70, 70));
        template.Sprite = assets.Sprite("currency/power_points.png");
        template.PreserveAspect = true;
        template.RaycastTarget = false;
        burst._pointTemplate = template;
        burst._poolSettings = new ComponentPoolSettings(counting.PoolSize, PoolType.Rigid, points.SceneObject);

        var bar = slider.GetComponent<SmoothSlider>()!;
        countUp._powerPointsSlider = bar;
        countUp._upgradeSystemConfig = assets.UpgradeTable;
        // The path repeats names given in SliderPanel, so renaming a child there means changing
        // the lookups here as well.
        countUp._powerPointsSliderHandle = slider.SceneObject.Find("Handle Area/Handle")!;
        // This is the panel's own animator, added in SliderPanel; the window's root gets a
        // separate one further down.
        countUp._powerPointsPanelAnimator = sliderPanel.SceneObject.GetComponent<Animator>()!;
        countUp._powerPointsTextCounter = slider.SceneObject.Find("Count")!.GetComponent<TextCounter>()!;

        var panelLine = sliderPanel.SceneObject.Find("UpgradeLine")!.GetComponent<Cratelore.Localization.LocalizableText>()!;
        var sliderPanelComponent = sliderPanel.SceneObject.AddComponent<PowerPointsSliderPanel>();
        sliderPanelComponent._slider = bar;
        sliderPanelComponent._upgradeVeil = slider.SceneObject.Find("Veil")!;
        sliderPanelComponent._upgradePossibilityText = panelLine;
        sliderPanelComponent._upgradePossibilityFragmentID = LineFragment;
        sliderPanelComponent._previouslyUpgradableDescriptionKey = PreviouslyUpgradableKey;
        sliderPanelComponent._newlyUpgradableDescriptionKey = NewlyUpgradableKey;
        // The count-up holds the same table, so the bar and the upgrade line judge the points by
        // the same data.
        sliderPanelComponent._upgradeConfig = assets.UpgradeTable;

        var configurator = root.AddComponent<PowerPointsWindowConfigurator>();
        configurator._panelConfigurator = panelConfigurator;
        configurator._powerPointsPanelCountingVisualizer = countUp;
        configurator._powerPointsSliderPanel = sliderPanelComponent;
        window._configurator = configurator;

        // Adds the root's Animator as well as the tracker, so it must run before the handlers take
        // the tracker and before skipIntro looks the Animator up.
        var tracker = PresentationLayout.Animate(root, assets.Load<AnimatorController>(AnimatorName));
        var show = root.AddComponent<ShowPowerPointsSliderAnimEventHandler>();
        show._eventName = ShowSliderEvent;
        show._tracker = tracker;
        show._powerPointsSlider = sliderPanel.SceneObject;
        show._powerPointsCountingVisualizer = burst;
        show._powerPointsPanelCountingVisualizer = countUp;
        var hide = root.AddComponent<HidePowerPointsSliderAnimEventHandler>();
        hide._eventName = HideSliderEvent;
        hide._tracker = tracker;
        hide._powerPointsSlider = sliderPanel.SceneObject;

        var close = root.AddComponent<SkippableWindow>();
        close._window = window;
        var skipIntro = root.AddComponent<SkippableAnimator>();
        skipIntro._animator = root.GetComponent<Animator>();
        var skipBurst = root.AddComponent<SkippablePowerPointsCountingVisualizer>();
        skipBurst._visualizer = burst;
        var skipCount = root.AddComponent<SkippablePowerPointsPanelCountingVisualizer>();
        skipCount._visualizer = countUp;
        skipCount._skipper = parts.Skipper;
        skipCount._skippableWindow = close;
        var performance = root.AddComponent<SkippablePowerPointsPerformance>();
        performance._powerPointsPanel = sliderPanel.SceneObject;
        // These three are skipped as parts of one performance, so a single tap ends the intro, the
        // flight and the count together instead of needing a tap for each.
        performance._subSkippables = new MonoSkippable[] { skipIntro, skipBurst, skipCount };
        var steps = root.AddComponent<WindowStepsChanger>();
        steps._skipper = parts.Skipper;
        // The order is the order of taps: the performance first, the closing second. Swapped, the
        // first tap would close the window before the points were counted.
        steps._skippables = new MonoSkippable[] { performance, close };

        // The window stays hidden until it is opened, so code that searches the layer for windows
        // must include inactive objects.
        root.SetActive(false);
        return window;
    }

    /// <summary>The progress panel: the points icon the burst flies to, the bar with its count, handle and veil, and the upgrade line.</summary>
    private static RectTransform SliderPanel(SceneObject content, MainSceneAssets assets, PowerPointsCountingConfig counting, out RectTransform panel)
    {
        // Offsets inside the panel run from its left edge: the icon takes 0 to 150 and the bar
        // starts at 170, so 170 + 780 = 950 fits the width of 960.
        panel = MenuLayout.Rect(content, "SliderPanel", MenuLayout.Centre, new Vector2(0, -420), new Vector2(960, 300));
        var root = panel.SceneObject;
        root.AddComponent<Animator>().Controller = assets.Load<AnimatorController>(PanelAnimatorName);
        MenuLayout.Picture(root, "Icon", assets.Sprite("currency/power_points.png"), MenuLayout.Left, new Vector2(0, 40), new Vector2(150, 150));
        var bar = MenuLayout.Bar(root, "Bar", assets, PointsViolet, MenuLayout.Left, new Vector2(170, 40), new Vector2(780, 90));
        // The text counter below gets the same duration, so the bar and its number finish
        // together. Change both or neither.
        bar._fillDuration = counting._countingDuration;
        var track = bar.SceneObject;

        var veil = MenuLayout.Sliced(track, "Veil", assets.Sprite("ui/bar_fill.png"), UpgradeGreen, MenuLayout.Centre, Vector2.Zero, new Vector2(780, 90));
        veil.RaycastTarget = false;
        MenuLayout.Picture(veil.SceneObject, "Icon", assets.Sprite("icons/upgrade.png"), MenuLayout.Right, new Vector2(-16, 0), new Vector2(70, 70));
        // The veil has the bar's full size of 780 by 90 and would cover it, so it starts off;
        // PowerPointsSliderPanel holds it for the moment the bar is full.
        veil.SceneObject.SetActive(false);

        var handleArea = UIFactory.CreateRect(track, "Handle Area");
        handleArea.Stretch();
        var handle = MenuLayout.Picture(handleArea.SceneObject, "Handle", assets.Sprite("effects/glow.png"), MenuLayout.Centre, Vector2.Zero, new Vector2(150, 150));
        handle.Color = MenuLayout.Paper.WithAlpha(0.8f);
        // Replaces the size of 150 by 150 given to Picture: the width stays, and the height adds
        // nothing to what the anchors give once the bar drives the handle.
        handle.RectTransform.SizeDelta = new Vector2(150, 0);
        bar.HandleRect = handle.RectTransform;
        handle.SceneObject.SetActive(false);

        var count = MenuLayout.Label(track, "Count", 60, TextAlignment.Center, MenuLayout.Centre, new Vector2(0, 2), new Vector2(760, 90));
        var counter = MenuLayout.Counter(count);
        counter._countingTime = counting._countingDuration;

        var line = Localized(root, "UpgradeLine", 52, TextAlignment.Center, MenuLayout.Bottom, new Vector2(0, 0), new Vector2(960, 80),
            UpgradeGreen, Key(LineFragment));
        line.SceneObject.SetActive(false);
        // Switched off last, with its children complete. The show handler holds this object and
        // turns it on at the clip's event.
        root.SetActive(false);
        return bar.RectTransform;
    }
}
