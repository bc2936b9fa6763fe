/*
 * Builds the whole demo screen in code: Compose creates the canvas, the backdrop and the closer,
 * then has Collection and Reward build one window each under a shared parent. Both windows come
 * back inactive and already tied to the closer. Compose last hands them, with the reveal
 * animations, the counter and the slider, to the holder and the director on the canvas, so those
 * parts must exist before that wiring. The small helpers at the end keep placement, window set-up
 * and colour parsing alike for all parts.
 */
using System.Numerics;
using Cratelore.Global.Tweens;
using Cratelore.Global.UI.Effects;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Global.UI.Demo;

/// <summary>
/// A screen that shows the interface framework at work: a reward window opened over a collection
/// window, the closer's back and home buttons above them, a counting text and a gliding slider.
/// </summary>
public static class UiFrameworkDemo
{
    private static readonly Color Night = Hex("#1B1F3B");
    private static readonly Color Panel = Hex("#2E3A6E");
    private static readonly Color Card = Hex("#F4EBD0");
    private static readonly Color Gold = Hex("#F2B134");
    private static readonly Color Ink = Hex("#23202A");
    private static readonly Color Mint = Hex("#52C7A5");

    public static void Compose(Scene scene, AssetDatabase assets)
    {
        var canvas = UIFactory.CreateCanvas(scene, "UiFrameworkDemo").SceneObject;
        var background = UIFactory.CreateImage(canvas, "Background", Night);
        background.RectTransform.Stretch();
        var rays = UIFactory.CreateImage(canvas, "Rays", Panel.WithAlpha(0.35f), new Vector2(1500, 1500));
        rays.RectTransform.LocalEulerAngles = new Vector3(0, 0, 45);
        var rotator = rays.SceneObject.AddComponent<ComplexRotator>();
        rotator._toRotate = new[] { rays.RectTransform };
        rotator._rotationSpeed = new Vector3(0, 0, 12);

        var windows = UIFactory.CreateRect(canvas, "Windows").SceneObject;
        windows.GetComponent<RectTransform>()!.Stretch();
        var closingCanvas = UIFactory.CreateRect(windows, "ClosingCanvas").SceneObject;
        closingCanvas.GetComponent<RectTransform>()!.Stretch();
        var back = CornerButton(closingCanvas, "Back", "< Back", new Vector2(0, 1), new Vector2(40, -40));
        var home = CornerButton(closingCanvas, "Home", "Home", new Vector2(1, 1), new Vector2(-40, -40));
        // The back and home buttons start hidden. The closer itself sits on the canvas, not on
        // this object, so switching the buttons off leaves the closer active.
        closingCanvas.SetActive(false);
        var closer = canvas.AddComponent<WindowsCloser>();
        closer._closingCanvas = closingCanvas;
        closer._backButton = back;
        closer._homeButton = home;

        var collection = Collection(windows, closer);
        // The reveal and the fade have the same type, so swapping them here or in the returned
        // tuple would still compile; keep both orders in step.
        var (reward, reveal, fade, counter, slider) = Reward(windows, closer);

        var holder = canvas.AddComponent<WindowsHolder>();
        holder._windows = new[] { collection, reward };
        canvas.AddComponent<StartupListener>();
        var director = canvas.AddComponent<UiFrameworkDemoDirector>();
        director._collectionWindow = collection;
        director._rewardWindow = reward;
        director._rewardReveals = new[] { fade, reveal };
        director._coinsCounter = counter;
        director._pointsSlider = slider;
    }

    private static Window Collection(SceneObject windows, WindowsCloser closer)
    {
        var panel = UIFactory.CreateImage(windows, "CollectionWindow", Panel);
        panel.RectTransform.Stretch(60, 60, 60, 200);
        var title = UIFactory.CreateText(panel.SceneObject, "Title", "Collection", 72, new Vector2(900, 100));
        title.Alignment = TextAlignment.Center;
        Anchor(title.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -90));
        var colours = new[] { Hex("#E4572E"), Hex("#F3A712"), Mint, Hex("#4EA5D9"), Hex("#A86CC1"), Hex("#E9E3D5") };
        for (var i = 0; i < colours.Length; i++)
        {
            var tile = UIFactory.CreateImage(panel.SceneObject, $"Vrasker{i + 1}", colours[i], new Vector2(260, 300));
            // Three tiles to a row, using integer division for the row: tile 4 gets x = (1 - 1) *
            // 300 = 0 and y = -340 - 340 = -680. Steps of 300 and 340 leave a gap of 40 around
            // tiles of 260 by 300.
            Anchor(tile.RectTransform, new Vector2(0.5f, 1), new Vector2((i % 3 - 1) * 300, -340 - i / 3 * 340));
        }

        return Window<CollectionDemoWindow>(panel.SceneObject, closer);
    }

    private static (Window, TweenAnimation, TweenAnimation, TextCounter, SmoothSlider) Reward(SceneObject windows, WindowsCloser closer)
    {
        // The window object is a translucent black sheet filling its parent, and the card is its
        // child; the collection can therefore show through around the card.
        var window = UIFactory.CreateImage(windows, "RewardWindow", Color.Black.WithAlpha(0.55f));
        window.RectTransform.Stretch();
        var panel = UIFactory.CreateImage(window.SceneObject, "Card", Card, new Vector2(860, 980));
        panel.RectTransform.AnchoredPosition = new Vector2(0, -60);
        var title = UIFactory.CreateText(panel.SceneObject, "Title", "Reward", 80, new Vector2(760, 110));
        title.Alignment = TextAlignment.Center;
        title.Color = Ink;
        Anchor(title.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -90));

        var coin = UIFactory.CreateImage(panel.SceneObject, "CoinIcon", Gold, new Vector2(150, 150));
        Anchor(coin.RectTransform, new Vector2(0.5f, 1), new Vector2(-180, -290));
        var coins = UIFactory.CreateText(panel.SceneObject, "Coins", "+0", 96, new Vector2(360, 150));
        coins.Alignment = TextAlignment.Left;
        coins.Color = Ink;
        Anchor(coins.RectTransform, new Vector2(0.5f, 1), new Vector2(110, -290));
        var counter = coins.SceneObject.AddComponent<TextCounter>();
        counter._counterText = coins;
        counter._countingTime = 3f;

        var caption = UIFactory.CreateText(panel.SceneObject, "PointsCaption", "Power points", 48, new Vector2(720, 70));
        caption.Alignment = TextAlignment.Left;
        caption.Color = Ink;
        Anchor(caption.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -470));
        var slider = SmoothSliderBar(panel.SceneObject);
        Anchor(slider.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -570));

        var collect = UIFactory.CreateImage(panel.SceneObject, "Collect", Mint, new Vector2(480, 140));
        // Hangs from the card's bottom edge, while the other parts hang from its top: changing the
        // card's height moves the button relative to them.
        Anchor(collect.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 140));
        var label = UIFactory.CreateText(collect.SceneObject, "Label", "Collect", 60);
        // The label was given no size of its own; stretching makes it follow the button's size.
        label.RectTransform.Stretch();
        label.Alignment = TextAlignment.Center;
        label.Color = Ink;
        var button = collect.SceneObject.AddComponent<AnimatedButton>();
        button._animDuration = 0.12f;

        var group = window.SceneObject.AddComponent<CanvasGroup>();
        // The scaling sits on the card alone, so the black sheet keeps its full size while the
        // card grows from 0.85 to 1.
        var reveal = panel.SceneObject.AddComponent<TweenAnimation>();
        reveal._clips = new[]
        {
            new TweenClipsSequence("Reveal",
                new ScaleTween { _startScale = new Vector3(0.85f), _maxScale = Vector3.One, _tweenDuration = 0.3f, _isResettableToStartValue = true }),
        };
        // The fade sits on the window object, beside its CanvasGroup, so it covers the sheet and
        // the card together. It lasts 0.25 against the card's 0.3.
        var fade = window.SceneObject.AddComponent<TweenAnimation>();
        fade._clips = new[]
        {
            new TweenClipsSequence("Reveal",
                new CanvasGroupTween { _startAlpha = 0, _endAlpha = 1, _tweenDuration = 0.25f, _isResettableToStartValue = true }),
        };
        // Matches the fade's start value, so the window is transparent before the fade first runs
        // instead of showing at full strength.
        group.Alpha = 0;
        return (Window<RewardDemoWindow>(window.SceneObject, closer), reveal, fade, counter, slider);
    }

    /// <summary>
    /// Returns the bar unplaced; the caller anchors it.
    /// </summary>
    private static SmoothSlider SmoothSliderBar(SceneObject parent)
    {
        var bar = UIFactory.CreateImage(parent, "PointsSlider", Ink.WithAlpha(0.25f), new Vector2(720, 56));
        var fillArea = UIFactory.CreateRect(bar.SceneObject, "Fill Area");
        fillArea.Stretch();
        var fill = UIFactory.CreateImage(fillArea.SceneObject, "Fill", Hex("#7B5CD6"));
        fill.RectTransform.Stretch();
        // The fill takes no pointer hits of its own.
        fill.RaycastTarget = false;
        var slider = bar.SceneObject.AddComponent<SmoothSlider>();
        slider.FillRect = fill.RectTransform;
        // The same duration as the coin counter's, so the two finish together when started
        // together.
        slider._fillDuration = 3f;
        slider._mode = SmoothSliderMode.OneWay;
        // Set after the fill rectangle is assigned, so there is a fill to show the value. The
        // number comes from the director, which keeps the bar's first state in step with it.
        slider.SetValueImmediately(UiFrameworkDemoDirector.SliderFrom);
        return slider;
    }

    private static Button CornerButton(SceneObject parent, string name, string text, Vector2 corner, Vector2 offset)
    {
        var button = UIFactory.CreateButton(parent, name, text, new Vector2(250, 110), Gold, Ink, 48);
        var rect = button.RectTransform;
        // With the pivot in the same corner as the anchor, the offset is the margin between button
        // and parent: (40, -40) at corner (0, 1) leaves 40 from the left and 40 from the top,
        // whatever the button's size.
        rect.Pivot = corner;
        Anchor(rect, corner, offset);
        return button;
    }

    private static T Window<T>(SceneObject o, WindowsCloser closer) where T : Window, new()
    {
        // Switched off before the component is added, so the closer is assigned while the object
        // is inactive, and the window stays hidden until something opens it.
        o.SetActive(false);
        var window = o.AddComponent<T>();
        window._windowsCloser = closer;
        return window;
    }

    /// <summary>
    /// Puts both anchors on one point, so the rectangle keeps its own size instead of stretching
    /// with its parent. The position counts from that point with y upwards: anchor (0.5, 1) with
    /// (0, -90) lies 90 below the middle of the top edge.
    /// </summary>
    private static void Anchor(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }

    /// <summary>
    /// A string that does not parse gives white rather than an error, so a mistyped colour shows up
    /// only on screen.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;
}
