/*
 * Assembles the object tree of an unlock window and wires its components by assigning their
 * fields, then returns the window component on an inactive root. Build first lays out the pictures
 * and labels, then adds the components that work on them, so each component receives objects that
 * already exist. Sequins and Stars make two of the effects and return their root objects, which
 * the theme component is given together with the rays. The fragment ids tie the halves together: a
 * label is created with an id, and the component that refers to that fragment is given the same
 * constant.
 */
using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Global.Pooling;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>
/// The unlock window of a new Vrasker: its rarity's background, the rays, sequins and stars its theme
/// switches on, the Vrasker rising out of a glow, its name and the collection line. A tap closes it once
/// its animation has reached the "unlocked" moment.
/// </summary>
public static class VraskerUnlockWindowBuilder
{
    /// <summary>
    /// The first three names are passed to assets.Load, so each must match an asset of the type
    /// requested there.
    /// </summary>
    public const string ThemesName = "UnlockWindowThemesHolder";
    public const string AnimatorName = "VraskerUnlockWindowController";
    public const string StarsName = "LegendaryStarsConfig";
    /// <summary>
    /// The event handler is given this name together with the animator's tracker; if the animation
    /// reports a different name, the handler has nothing to match.
    /// </summary>
    public const string UnlockedEvent = "unlocked";
    public const string NameFragment = "name";
    public const string CountFragment = "count";
    public const string CollectionFragment = "collection";

    /// <summary>
    /// Offset from the middle of the screen shared by the children of the effects object. The model
    /// adds its own -20, so it is centred 140 units above the middle, while the rays and the light
    /// stay at 160.
    /// </summary>
    private static readonly Vector2 EffectsCentre = new(0, 160);
    private static readonly string[] SequinSprites = { "circle", "diamond", "square", "star" };

    /// <summary>
    /// Builds the window under parts.Layer. The closer, the skipper and the assets come from the
    /// same parts object and are stored in the components, not used here to open or close anything.
    /// </summary>
    public static VraskerUnlockWindow Build(PresentationParts parts)
    {
        var assets = parts.Assets;
        var rect = UIFactory.CreateRect(parts.Layer, "VraskerUnlockWindow");
        rect.Stretch();
        var root = rect.SceneObject;
        var canvas = UIFactory.CreateRect(root, "Canvas");
        canvas.Stretch();
        var content = canvas.SceneObject;

        var background = UIFactory.CreateImage(content, "Background", Color.White);
        background.RectTransform.Stretch();
        var effects = MenuLayout.Rect(content, "Effects", MenuLayout.Centre, EffectsCentre, new Vector2(900, 900)).SceneObject;
        var rays = PresentationLayout.Rays(effects, assets, Vector2.Zero, 1500, new Color(1, 1, 1, 0.55f));
        // The out list holds the sequins that take a theme colour. It is kept until the theme
        // component is filled in below.
        var sequins = Sequins(effects, assets, out var tintedSequins);
        var stars = Stars(effects, assets);
        var light = MenuLayout.Picture(effects, "Light", assets.Sprite("effects/glow.png"), MenuLayout.Centre, Vector2.Zero, new Vector2(1000, 1000));
        // Created without a sprite; the picture is handed to VraskerModelImage further down.
        var model = MenuLayout.Picture(effects, "Model", null, MenuLayout.Centre, new Vector2(0, -20), new Vector2(640, 800));

        Caption(content, "Caption", "NewVraskerCaption", 72, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -150), new Vector2(1000, 110));
        var namePanel = MenuLayout.Sliced(content, "NamePanel", assets.Sprite("ui/name_panel.png"), Color.White,
            MenuLayout.Bottom, new Vector2(0, 470), new Vector2(680, 140));
        namePanel.RaycastTarget = false;
        var name = Localized(namePanel.SceneObject, "Name", 70, TextAlignment.Center, MenuLayout.Centre, new Vector2(0, 4),
            new Vector2(660, 120), MenuLayout.Paper, Key(NameFragment));
        // The line has two fragments in this order: one used as literal text and one translated
        // from a key. The configurator receives the label and both ids, so an id changed in one
        // place must change in the other.
        var collection = Localized(content, "Collection", 52, TextAlignment.Center, MenuLayout.Bottom, new Vector2(0, 340),
            new Vector2(1000, 80), MenuLayout.Paper, Literal(CountFragment), Key(CollectionFragment, "RareVraskersCollection"));
        PresentationLayout.TapHint(content);

        var window = root.AddComponent<VraskerUnlockWindow>();
        window._windowsCloser = parts.Closer;
        // Closing is routed through the separate closer component wired below, which the handler
        // of the unlocked event holds.
        window._isSelfClosable = false;
        window._unlockVraskerCanvas = content;

        var widgets = root.CreateChild("Widgets");
        var nameText = widgets.AddComponent<VraskerNameText>();
        nameText._vraskerNameText = name;
        nameText._nameFragmentID = NameFragment;
        var panel = widgets.AddComponent<VraskerNamePanel>();
        panel._namePanel = namePanel;
        panel._themesHolder = assets.GeneralThemes;
        widgets.AddComponent<VraskerModelImage>()._vraskerModel = model;
        var theme = widgets.AddComponent<VraskerUnlockWindowThemeConfigurator>();
        theme._rarityBackground = background;
        theme._raysEffect = rays.SceneObject;
        theme._sequinsEffect = sequins;
        theme._legendaryStarsEffect = stars;
        // The theme component works on the underlying text, while the configurator below gets the
        // LocalizableText that owns the fragments.
        theme._rarityCollectionText = collection.TargetText!;
        theme._windowThemesHolder = assets.Load<VraskerUnlockWindowThemesHolder>(ThemesName);
        theme._generalThemesHolder = assets.GeneralThemes;
        // Rays and light come first, then the seven tinted sequins, which makes nine graphics. The
        // untinted sequins keep the colours of their sprites.
        theme._tintedEffects = new Graphic[] { rays, light }.Concat(tintedSequins).ToArray();

        var initializables = root.AddComponent<InitializablesWithGeneralVraskerData>();
        // Widgets is the single object listed, so a component that needs the shown Vrasker's data
        // has to sit on it to be reached through this list.
        initializables._initializableObjects = new SceneObject?[] { widgets };
        var configurator = root.AddComponent<VraskerUnlockWindowConfigurator>();
        configurator._initializables = initializables;
        configurator._vraskerRarityCollectionText = collection;
        configurator._countFragmentID = CountFragment;
        configurator._rarityCollectionFragmentID = CollectionFragment;
        window._configurator = configurator;

        var tracker = PresentationLayout.Animate(root, assets.Load<Engine.Animation.AnimatorController>(AnimatorName));
        var closer = root.AddComponent<VraskerUnlockWindowCloser>();
        closer._window = window;
        var unlocked = root.AddComponent<VraskerWindowUnlockedAnimEventHandler>();
        unlocked._eventName = UnlockedEvent;
        unlocked._tracker = tracker;
        unlocked._windowCloser = closer;
        var steps = root.AddComponent<WindowStepsChanger>();
        steps._skipper = parts.Skipper;

        // Switched off last, once the components have their fields, so the caller receives a
        // complete but hidden window.
        root.SetActive(false);
        return window;
    }

    /// <summary>Small glittering shapes scattered around the Vrasker, turning slowly about it; every other one takes the rarity's colour.</summary>
    private static SceneObject Sequins(SceneObject effects, MainSceneAssets assets, out List<Graphic> tinted)
    {
        tinted = new List<Graphic>();
        var sequins = MenuLayout.Rect(effects, "Sequins", MenuLayout.Centre, Vector2.Zero, new Vector2(900, 900));
        const int Count = 14;
        for (var i = 0; i < Count; i++)
        {
            // Steps evenly round the circle while the radius alternates. Sequin 0 lies at (400,
            // 0); sequin 1 has an angle of about 0.45 radians and radius 300, so it lies near
            // (270, 130). An even Count keeps the alternation unbroken where the ring closes.
            var angle = i * MathF.Tau / Count;
            var radius = i % 2 == 0 ? 400 : 300;
            var size = i % 3 == 0 ? 44 : 30;
            var sequin = MenuLayout.Picture(sequins.SceneObject, $"Sequin{i + 1}", assets.Sprite($"effects/sequin_{SequinSprites[i % SequinSprites.Length]}.png"),
                MenuLayout.Centre, new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius), new Vector2(size, size));
            // Odd indices are also the inner ring, and with four sprites they fall on the diamond
            // and the star, so circles and squares are not tinted.
            if (i % 2 == 1) tinted.Add(sequin);
        }

        var turn = sequins.SceneObject.AddComponent<Global.ComplexRotator>();
        // The holder is turned, not the sequins one by one, so they circle its centre and keep
        // their spacing.
        turn._toRotate = new[] { sequins };
        turn._rotationSpeed = new Vector3(0, 0, -10);
        return sequins.SceneObject;
    }

    /// <summary>The star emitter at the Vrasker's heart, with its own pool of star pictures.</summary>
    private static SceneObject Stars(SceneObject effects, MainSceneAssets assets)
    {
        var config = assets.Load<LegendaryStarsConfig>(StarsName);
        var stars = MenuLayout.Rect(effects, "Stars", MenuLayout.Centre, Vector2.Zero, new Vector2(10, 10));
        // The template hangs under a detached object in the same scene, outside the effects tree,
        // so it is not itself one of the window's pictures.
        var template = UIFactory.CreateImage(effects.Scene.CreateDetached("StarTemplates"), "Star", Color.White, new Vector2(64, 64));
        template.Sprite = assets.Sprite("effects/star_gold.png");
        template.RaycastTarget = false;
        var emitter = stars.SceneObject.AddComponent<LegendaryStarsParticleSystem>();
        config.ApplyTo(emitter);
        emitter._particleTemplate = template.RectTransform;
        // The pool size comes from the same config that sets up the emitter, so both are tuned in
        // one asset.
        emitter._poolSettings = new ComponentPoolSettings(config.PoolSize, PoolType.Rigid, stars.SceneObject);
        return stars.SceneObject;
    }
}
