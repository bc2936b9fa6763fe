/*
 * Builds a window whose upper part is common to all Vraskers and whose lower part has two
 * alternative states, then returns its component on an inactive root. Data reaches the widgets by
 * two routes: one list of objects takes the general data, the other takes the record of an
 * unlocked Vrasker, and the configurator holds both lists and both state objects. InfoPanel and
 * Characteristic build the middle section, while VraskerUpgradeControlsBuilder fills the unlocked
 * state. Order matters in Build: the window component must exist before the controls, and the
 * window's animator is handed to their visualizer afterwards.
 */
using System.Numerics;
using Cratelore.Global;
using Cratelore.Global.UI;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>
/// The Vrasker window: the name on its rarity's panel with the level badge, the model, the info panel
/// (rarity, class, description, the three characteristic bars and the super), and below it either how the
/// Vrasker is unlocked or the upgrade controls and the select button.
/// </summary>
public static class VraskerWindowBuilder
{
    /// <summary>
    /// Name under which the level text handler waits for the animation's event. It has to match the
    /// event name used in the window's upgrade animation.
    /// </summary>
    public const string PowerLevelShownEvent = "PowerLevelShown";
    /// <summary>
    /// Sets the number of tracks and of slices alike; the slice width is derived from it, so a bar
    /// keeps its total width when this changes.
    /// </summary>
    public const int CharacteristicSlices = 5;

    /// <summary>
    /// Builds under the given windows object. The closer is stored in the window, and the assets
    /// supply sprites, themes and animators.
    /// </summary>
    public static VraskerWindow Build(SceneObject windows, WindowsCloser closer, MainSceneAssets assets)
    {
        var windowRect = UIFactory.CreateRect(windows, "VraskerWindow");
        windowRect.Stretch();
        var root = windowRect.SceneObject;
        var canvas = UIFactory.CreateRect(root, "Canvas");
        canvas.Stretch();
        var backdrop = UIFactory.CreateImage(canvas.SceneObject, "Backdrop", Night);
        backdrop.RectTransform.Stretch();
        var content = canvas.SceneObject;
        var themes = assets.GeneralThemes;

        // The upper sections are stacked by fixed offsets from the top: name 40 to 170, badge 185
        // to 265, model 270 to 870, info 885 to 1575. Changing one height means moving those below
        // it.
        var namePanel = MenuLayout.Sliced(content, "NamePanel", assets.Sprite("ui/name_panel.png"), Engine.Maths.Color.White,
            MenuLayout.Top, new Vector2(0, -40), new Vector2(620, 130));
        namePanel.RaycastTarget = false;
        // The fragment id "name" is repeated as a literal where VraskerNameText is set up, and
        // "condition" is handled the same way. Both spellings must agree.
        var name = Localized(namePanel.SceneObject, "Name", 64, TextAlignment.Center, MenuLayout.Centre, new Vector2(0, 4),
            new Vector2(600, 110), MenuLayout.Paper, Key("name"));
        var badge = MenuLayout.Sliced(content, "LevelBadge", assets.Sprite("ui/panel.png"), MenuLayout.PassViolet,
            MenuLayout.Top, new Vector2(0, -185), new Vector2(260, 80));
        badge.RaycastTarget = false;
        Caption(badge.SceneObject, "Caption", "PowerLevelShortCaption", 40, TextAlignment.Right, MenuLayout.Left,
            new Vector2(10, 2), new Vector2(120, 70));
        var level = MenuLayout.Label(badge.SceneObject, "Level", 48, TextAlignment.Left, MenuLayout.Right, new Vector2(-10, 2), new Vector2(110, 70));

        // Has no sprite yet; VraskerModelImage is given this picture below.
        var model = MenuLayout.Picture(content, "Model", null, MenuLayout.Top, new Vector2(0, -270), new Vector2(540, 600));

        var info = InfoPanel(content, assets, themes);

        // Both states stretch over the whole content and use the same strip at the bottom. The
        // lock panel spans 40 to 330, as do the upgrade controls, whose power row starts at 220
        // and is 110 high, so the two are meant to alternate.
        var locked = UIFactory.CreateRect(content, "LockedState");
        locked.Stretch();
        var lockPanel = MenuLayout.Sliced(locked.SceneObject, "UnlockingCondition", assets.Sprite("ui/panel.png"), Engine.Maths.Color.White,
            MenuLayout.Bottom, new Vector2(0, 40), new Vector2(1000, 290));
        lockPanel.RaycastTarget = false;
        MenuLayout.Picture(lockPanel.SceneObject, "Lock", assets.Sprite("icons/lock.png"), MenuLayout.Left, new Vector2(30, 0), new Vector2(130, 130));
        Caption(lockPanel.SceneObject, "Caption", "UnlockingConditionCaption", 40, TextAlignment.Left, MenuLayout.TopLeft,
            new Vector2(190, -30), new Vector2(780, 60), Muted);
        var condition = Localized(lockPanel.SceneObject, "Text", 44, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(190, -100),
            new Vector2(780, 160), MenuLayout.Paper, Key("condition"));
        // Wrapping lets a long condition use the height of 160 instead of running past the width
        // of 780.
        condition.TargetText!.WordWrap = true;

        var unlocked = UIFactory.CreateRect(content, "UnlockedState");
        unlocked.Stretch();

        // Added before the controls are built because their visualizer stores this component.
        var window = root.AddComponent<VraskerWindow>();
        window._windowsCloser = closer;
        window._canvas = content;

        var controls = VraskerUpgradeControlsBuilder.Build(unlocked.SceneObject, window, assets);

        var general = root.AddComponent<InitializablesWithGeneralVraskerData>();
        var widgets = root.CreateChild("Widgets");
        // The info object is listed beside the widgets because InfoPanel puts its own data
        // components on it. A component on another object would not be reached through this list.
        general._initializableObjects = new SceneObject?[] { widgets, info };
        var records = root.AddComponent<InitializablesWithUnlockedVraskerData>();
        // The upgrade controls decide which of their objects take the record, so this list needs
        // no change when they gain one.
        records._initializableObjects = controls.Initializables;

        var nameText = widgets.AddComponent<VraskerNameText>();
        nameText._vraskerNameText = name;
        nameText._nameFragmentID = "name";
        var panel = widgets.AddComponent<VraskerNamePanel>();
        panel._namePanel = namePanel;
        panel._themesHolder = themes;
        widgets.AddComponent<VraskerModelImage>()._vraskerModel = model;
        var conditionText = widgets.AddComponent<UnlockingConditionText>();
        conditionText._unlockingConditionText = condition;
        conditionText._unlockingConditionFragmentID = "condition";

        var configurator = root.AddComponent<VraskerWindowConfigurator>();
        configurator._lockedState = locked.SceneObject;
        configurator._unlockedState = unlocked.SceneObject;
        configurator._initializablesWithGeneralVraskerData = general;
        configurator._initializablesWithUnlockedVraskerData = records;
        // The badge's label is shared: the configurator receives it here, and the animation event
        // handler receives the same label below.
        configurator._powerLevelText = level;
        window._windowConfigurator = configurator;

        // The upgrade animation of the whole window: the model and the level badge spring, and the new level appears at its peak.
        var animator = root.AddComponent<Animator>();
        animator.Controller = assets.VraskerWindowUpgradeAnimator;
        // Disabled at first, so that opening the window does not start the upgrade animation.
        animator.Enabled = false;
        var tracker = root.AddComponent<AnimEventsTracker>();
        root.AddComponent<AnimationEventsHandlers>();
        // Links the tracker, the badge's label and the upgrader, so the handler can take the new
        // level from the same upgrader that the button uses.
        var levelText = root.AddComponent<UpdatePowerLevelTextAnimEventHandler>();
        levelText._eventName = PowerLevelShownEvent;
        levelText._tracker = tracker;
        levelText._powerLevelText = level;
        levelText._upgrader = controls.Upgrader;
        // Completes the visualizer, which was built before this animator existed. Without this
        // line it would lack the window's half of the effect.
        controls.Visualizer._vraskerWindowAnimator = animator;

        root.SetActive(false);
        return window;
    }

    /// <summary>
    /// Returns the panel's object, not a component, because it carries four data components that
    /// are initialized together through the general list.
    /// </summary>
    private static SceneObject InfoPanel(SceneObject content, MainSceneAssets assets, GeneralVraskerThemesHolder themes)
    {
        var panel = MenuLayout.Sliced(content, "Info", assets.Sprite("ui/panel.png"), Engine.Maths.Color.White,
            MenuLayout.Top, new Vector2(0, -885), new Vector2(1000, 690));
        panel.RaycastTarget = false;
        var root = panel.SceneObject;

        Caption(root, "RarityCaption", "RarityCaption", 34, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(40, -26), new Vector2(440, 44), Muted);
        // Rarity and class form two columns of 440 starting at 40 and 520, which leaves 40 between
        // them and 40 at the right edge of the 1000-wide panel.
        var rarity = Localized(root, "Rarity", 48, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(40, -70), new Vector2(440, 60), null, Key("rarity"));
        Caption(root, "ClassCaption", "ClassCaption", 34, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(520, -26), new Vector2(440, 44), Muted);
        var vraskerClass = Localized(root, "Class", 48, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(520, -70), new Vector2(440, 60), null, Key("class"));
        var description = Localized(root, "Description", 36, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(40, -150),
            new Vector2(920, 140), MenuLayout.Paper, Key("description"));
        description.TargetText!.WordWrap = true;

        // The three rows are 60 apart, and captions are 48 high, so 12 units remain between them.
        // The last caption ends at -478, above the super's caption at -500.
        var offense = Characteristic(root, "Offense", "OffenseCaption", "icons/stat_offense.png", -310, MenuLayout.TrophyAmber, assets);
        var defense = Characteristic(root, "Defense", "DefenseCaption", "icons/stat_defense.png", -370, Engine.Maths.Color.FromRgba32(0x5FB7FFFF), assets);
        var utility = Characteristic(root, "Utility", "UtilityCaption", "icons/stat_utility.png", -430, Engine.Maths.Color.FromRgba32(0x7BE08AFF), assets);
        Caption(root, "SuperCaption", "SuperCaption", 34, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(40, -500), new Vector2(920, 44), MenuLayout.CoinGold);
        var super = Localized(root, "Super", 34, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(40, -546), new Vector2(920, 120), MenuLayout.Paper, Key("super"));
        super.TargetText!.WordWrap = true;

        var rarityText = root.AddComponent<VraskerRarityText>();
        rarityText._vraskerRarityText = rarity;
        rarityText._rarityFragmentID = "rarity";
        rarityText._themesHolder = themes;
        var classText = root.AddComponent<VraskerClassText>();
        classText._vraskerClassText = vraskerClass;
        classText._classFragmentID = "class";
        var descriptionText = root.AddComponent<VraskerDescriptionText>();
        descriptionText._vraskerDescriptionText = description;
        descriptionText._descriptionFragmentID = "description";
        // Takes the three sliders and the super's text together, so one component serves the whole
        // lower half of the panel.
        var characteristics = root.AddComponent<CharacteristicsPanel>();
        characteristics._offenseSlider = offense;
        characteristics._defenseSlider = defense;
        characteristics._utilitySlider = utility;
        characteristics._superText = super;
        characteristics._superFragmentID = "super";
        return root;
    }

    /// <summary>
    /// Builds one row, with y as the top of its caption. The small shifts line up the parts: at y =
    /// -310 the caption and the bar are both centred on -334, and the icon on -332.
    /// </summary>
    private static SlicedSlider Characteristic(SceneObject panel, string name, string captionKey, string icon, float y, Engine.Maths.Color fill, MainSceneAssets assets)
    {
        MenuLayout.Picture(panel, name + "Icon", assets.Sprite(icon), MenuLayout.TopLeft, new Vector2(40, y + 4), new Vector2(52, 52));
        Caption(panel, name + "Caption", captionKey, 36, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(104, y), new Vector2(300, 48));
        const float Width = 520;
        const float Spacing = 10;
        var bar = MenuLayout.Rect(panel, name + "Bar", MenuLayout.TopLeft, new Vector2(420, y - 4), new Vector2(Width, 40));
        var holder = UIFactory.CreateRect(bar.SceneObject, "Slices");
        // Anchors at opposite corners with zero offsets make the holder exactly as large as the
        // bar, so slices and tracks share one origin.
        holder.AnchorMin = Vector2.Zero;
        holder.AnchorMax = Vector2.One;
        holder.OffsetMin = Vector2.Zero;
        holder.OffsetMax = Vector2.Zero;
        var group = holder.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = Spacing;
        group.ChildAlignment = ChildAlignment.MiddleLeft;
        // Takes the gaps out before dividing: 520 less four gaps of 10 is 480, so each of the five
        // slices is 96 wide.
        var sliceWidth = (Width - Spacing * (CharacteristicSlices - 1)) / CharacteristicSlices;
        for (var i = 0; i < CharacteristicSlices; i++)
        {
            // Tracks are placed by hand in steps of 106, at 0, 106, 212, 318 and 424, so the last
            // ends at 520. They belong to the bar and not to the holder, which keeps the layout
            // group from moving them and leaves the holder with slices alone.
            var track = MenuLayout.Sliced(bar.SceneObject, $"Track{i + 1}", assets.Sprite("ui/bar_track.png"), Engine.Maths.Color.White,
                MenuLayout.Left, new Vector2(i * (sliceWidth + Spacing), 0), new Vector2(sliceWidth, 40));
            track.RaycastTarget = false;
            // Moves each track in front of the existing siblings, so the final order is Track5
            // down to Track1 and then the slice holder. The slices thus come after the tracks and
            // are drawn over them.
            track.SceneObject.SetAsFirstSibling();
            // The position is left at zero because the layout group spaces the slices. Its spacing
            // equals the gap used for the tracks, so each slice lies on its track.
            var slice = MenuLayout.Sliced(holder.SceneObject, $"Slice{i + 1}", assets.Sprite("ui/bar_fill.png"), fill,
                MenuLayout.Left, Vector2.Zero, new Vector2(sliceWidth, 40));
            slice.RaycastTarget = false;
        }

        var slider = bar.SceneObject.AddComponent<SlicedSlider>();
        // The slider gets the holder and its layout group, so it works on the coloured slices
        // while the tracks stay as the background.
        slider._sliceHolder = holder;
        slider._holderGroup = group;
        return slider;
    }
}
