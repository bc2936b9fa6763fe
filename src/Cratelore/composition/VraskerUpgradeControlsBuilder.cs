/*
 * Creates the controls under the object of the unlocked state and returns an instance of itself
 * that carries what the window's builder still needs: the objects to initialize, the upgrader and
 * the visualizer. One VraskerUpgrader is shared by the upgrade button's binder and the visualizer,
 * so a press and its effect refer to the same upgrader. The private helpers build the level panel,
 * the points panel and the sparkle effects. The result is not complete on its own, because the
 * visualizer's window animator has to be assigned by the caller afterwards.
 */
using System.Numerics;
using Cratelore.Global;
using Cratelore.Vraskers.UI;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.Vraskers.UpgradeSystem.UI;
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.UI;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>
/// The unlocked Vrasker's part of the Vrasker window: its power level beside the power-points bar (with the
/// veil while the bar is full), the upgrade button with the next level's price, the select button and the
/// sparkles of an upgrade.
/// </summary>
public sealed class VraskerUpgradeControlsBuilder
{
    /// <summary>
    /// Private, so instances come from Build and carry parts that are already wired to each other.
    /// </summary>
    private VraskerUpgradeControlsBuilder(SceneObject?[] initializables, VraskerUpgrader upgrader, UpgradeVisualizer visualizer)
    {
        Initializables = initializables;
        Upgrader = upgrader;
        Visualizer = visualizer;
    }

    /// <summary>The objects whose components take the shown Vrasker's record.</summary>
    public SceneObject?[] Initializables { get; }

    public VraskerUpgrader Upgrader { get; }

    /// <summary>The upgrade effect; the window's own animator is set by the window's builder.</summary>
    public UpgradeVisualizer Visualizer { get; }

    /// <summary>
    /// Needs a window component that already exists, since the visualizer keeps a reference to it.
    /// The new objects go under the unlocked object, so they are hidden and shown with it.
    /// </summary>
    public static VraskerUpgradeControlsBuilder Build(SceneObject unlocked, VraskerWindow window, MainSceneAssets assets)
    {
        // The same upgrade table also goes to the button view and the points panel, so price,
        // progress and upgrade are based on one set of data.
        var upgrader = unlocked.AttachComponent(new VraskerUpgrader(assets.UpgradeTable));

        // The buttons below start at 40 and are 160 high, so they end at 200, and this row begins
        // 20 units above them.
        var row = MenuLayout.Rect(unlocked, "Power", MenuLayout.Bottom, new Vector2(0, 220), new Vector2(1000, 110));
        var levelPanel = PowerLevel(row.SceneObject, assets);
        var pointsPanel = PowerPoints(row.SceneObject, assets);

        var upgradeButton = MenuLayout.Button(unlocked, "UpgradeButton", assets, "grey", MenuLayout.BottomLeft, new Vector2(40, 40), new Vector2(580, 160));
        Caption(upgradeButton.SceneObject, "Caption", "UpgradeButtonCaption", 50, TextAlignment.Center, MenuLayout.Top,
            new Vector2(0, -18), new Vector2(560, 64));
        MenuLayout.Picture(upgradeButton.SceneObject, "CoinIcon", assets.Sprite("currency/coins.png"), MenuLayout.Bottom, new Vector2(-70, 22), new Vector2(60, 60));
        var price = MenuLayout.Label(upgradeButton.SceneObject, "Price", 48, TextAlignment.Left, MenuLayout.Bottom, new Vector2(60, 22), new Vector2(200, 60));
        var view = upgradeButton.SceneObject.AddComponent<VraskerUpgradeButtonView>();
        view._upgradeSystemConfig = assets.UpgradeTable;
        view._config = assets.UpgradeButtonConfig;
        // The view gets the image of the button itself, not the coin picture, which is a child
        // object.
        view._buttonImage = upgradeButton.SceneObject.GetComponent<Image>()!;
        view._priceText = price;
        var binder = upgradeButton.SceneObject.AddComponent<VraskerUpgradeButtonBinder>();
        binder._upgradeButton = upgradeButton;
        binder._upgrader = upgrader;
        // The answer to a refused press is attached to the price label, not to the whole button.
        binder._refusedPressAnswer = RefusedPressAnswerBuilder.Attach(price.SceneObject, assets);

        var selectButton = MenuLayout.Button(unlocked, "SelectButton", assets, "orange", MenuLayout.BottomRight, new Vector2(-40, 40), new Vector2(360, 160));
        Caption(selectButton.SceneObject, "Caption", "SelectButtonCaption", 52, TextAlignment.Center, MenuLayout.Centre,
            new Vector2(0, 4), new Vector2(340, 80));
        selectButton.SceneObject.AddComponent<VraskerSelectionButtonBinder>()._selectButton = selectButton;

        // Both effects sit at the centre of the level panel: a burst of 18 violet circles and one
        // of 28 golden stars.
        var sub = Sequins(levelPanel.SceneObject, "SubSequins", assets.Sprite("effects/sequin_circle.png"), MenuLayout.PassViolet, 18);
        var main = Sequins(levelPanel.SceneObject, "MainSequins", assets.Sprite("effects/sequin_star.png"), MenuLayout.CoinGold, 28);
        var levelAnimator = levelPanel.SceneObject.AddComponent<Animator>();
        levelAnimator.Controller = assets.PowerLevelUpgradeAnimator;
        // Starts disabled so that the upgrade animation does not run merely because the panel
        // becomes active. The visualizer receives the animator below.
        levelAnimator.Enabled = false;
        levelPanel.SceneObject.AddComponent<AnimationEventsHandlers>();
        var visualizer = unlocked.AddComponent<UpgradeVisualizer>();
        visualizer._powerLevelPanelAnimator = levelAnimator;
        visualizer._mainSequinsEffect = main;
        visualizer._subSequinsEffect = sub;
        visualizer._upgrader = upgrader;
        visualizer._window = window;

        // Lists the objects whose components need the record. A component put on some other child,
        // such as the price label, is not covered unless its object is added here.
        SceneObject?[] initializables = [unlocked, levelPanel.SceneObject, pointsPanel.SceneObject, upgradeButton.SceneObject, selectButton.SceneObject];
        return new VraskerUpgradeControlsBuilder(initializables, upgrader, visualizer);
    }

    /// <summary>
    /// Returns the component, not the rectangle, because Build needs its object for the sparkles,
    /// the animator and the initializables.
    /// </summary>
    private static PowerLevelPanel PowerLevel(SceneObject row, MainSceneAssets assets)
    {
        var circle = MenuLayout.Sliced(row, "PowerLevel", assets.Sprite("ui/panel.png"), MenuLayout.PassViolet, MenuLayout.Left, Vector2.Zero, new Vector2(200, 110));
        circle.RaycastTarget = false;
        Caption(circle.SceneObject, "Caption", "PowerLevelShortCaption", 32, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -6), new Vector2(190, 40));
        var text = MenuLayout.Label(circle.SceneObject, "Level", 52, TextAlignment.Center, MenuLayout.Bottom, new Vector2(0, 6), new Vector2(190, 62));
        var panel = circle.SceneObject.AddComponent<PowerLevelPanel>();
        panel._powerLevelText = text;
        return panel;
    }

    /// <summary>
    /// The panel is 770 wide beside a level panel of 200 in a row of 1000, which leaves a gap of
    /// 30. Inside it the icon ends at 90 and the bar runs from 114 to 764.
    /// </summary>
    private static PowerPointsPanel PowerPoints(SceneObject row, MainSceneAssets assets)
    {
        var root = MenuLayout.Rect(row, "PowerPoints", MenuLayout.Right, Vector2.Zero, new Vector2(770, 110));
        MenuLayout.Picture(root.SceneObject, "Icon", assets.Sprite("currency/power_points.png"), MenuLayout.Left, Vector2.Zero, new Vector2(90, 90));
        var bar = MenuLayout.Bar(root.SceneObject, "Bar", assets, MenuLayout.PassViolet, MenuLayout.Right, new Vector2(-6, 0), new Vector2(650, 70));
        // Has the same size and centre as the bar, so it covers the whole bar when shown.
        var veil = MenuLayout.Sliced(bar.SceneObject, "UpgradeVeil", assets.Sprite("ui/bar_fill.png"), MenuLayout.CoinGold, MenuLayout.Centre, Vector2.Zero, new Vector2(650, 70));
        veil.RaycastTarget = false;
        MenuLayout.Picture(veil.SceneObject, "Icon", assets.Sprite("icons/upgrade.png"), MenuLayout.Left, new Vector2(8, 0), new Vector2(60, 60));
        // Hidden from the start; the panel component keeps the object so that it can be switched
        // on.
        veil.SceneObject.SetActive(false);
        // Added after the veil, which makes it the later sibling. Creating it earlier would put
        // the veil over the number.
        var amount = MenuLayout.Label(bar.SceneObject, "Amount", 42, TextAlignment.Center, MenuLayout.Centre, new Vector2(0, 2), new Vector2(640, 60));
        var panel = root.SceneObject.AddComponent<PowerPointsPanel>();
        panel._amountText = amount;
        panel._progressSlider = bar;
        panel._upgradeVeil = veil.SceneObject;
        panel._upgradeSystemConfig = assets.UpgradeTable;
        return panel;
    }

    /// <summary>
    /// Makes a one-shot burst: with no looping and an emission rate of zero, the particles come
    /// from the single burst at time 0.
    /// </summary>
    private static ParticleEffect Sequins(SceneObject parent, string name, Engine.Assets.Sprite sprite, Engine.Maths.Color color, int count)
    {
        var rect = MenuLayout.Rect(parent, name, MenuLayout.Centre, Vector2.Zero, new Vector2(10, 10));
        var effect = rect.SceneObject.AddComponent<ParticleEffect>();
        effect.Sprite = sprite;
        effect.Looping = false;
        effect.Duration = 0.2f;
        effect.EmissionRate = 0;
        effect.Bursts = new[] { new ParticleBurst(0, count) };
        // The cap equals the burst, for example 28 and 28, so the burst fits completely. Both use
        // the same parameter and cannot drift apart.
        effect.MaxParticles = count;
        (effect.MinLifetime, effect.MaxLifetime) = (0.5f, 0.9f);
        (effect.MinSpeed, effect.MaxSpeed) = (250f, 650f);
        (effect.MinSize, effect.MaxSize) = (22f, 46f);
        (effect.MinAngularVelocity, effect.MaxAngularVelocity) = (-180f, 180f);
        effect.StartColor = color;
        // Same colour with zero alpha, so particles fade out without changing hue.
        effect.EndColor = color.WithAlpha(0f);
        return effect;
    }
}
