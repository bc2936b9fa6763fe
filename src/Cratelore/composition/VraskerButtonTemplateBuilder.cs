/*
 * Builds the template button for one Vrasker, starting in the locked look. The visuals are a
 * portrait inside an outline plus two stretched layers, one for the locked and one for the
 * unlocked state, of which the unlocked one starts inactive. The behaviour components are then
 * added to the button's root and given the pictures and objects they control. Two Initializables
 * components list the objects that take general data and those that take the data of an unlocked
 * Vrasker. The returned initializer is the handle through which the button is used.
 */
using System.Numerics;
using Cratelore.TrophyRoad;
using Cratelore.Vraskers.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The template of a Vrasker's button in the list: portrait in an outline that marks the selected Vrasker,
/// the locked look (a veil with a lock) by default, and for an unlocked Vrasker its rank badge, the "new"
/// flag while it is new, and the upgrade mark while it has the power points for its next level.
/// </summary>
public static class VraskerButtonTemplateBuilder
{
    public static readonly Vector2 ButtonSize = new(250, 310);

    public static VraskerButtonInitializer Build(SceneObject holder, MainSceneAssets assets)
    {
        var button = MenuLayout.Button(holder, "VraskerButton", assets, "grey", MenuLayout.TopLeft, Vector2.Zero, ButtonSize);
        var root = button.SceneObject;
        // The outline is 16 larger than the button on both axes, 266 by 326, so being centred it
        // shows a rim of 8 on every side.
        var outline = MenuLayout.Sliced(root, "Outline", assets.Sprite("ui/outline_deselected.png"), Engine.Maths.Color.White,
            MenuLayout.Centre, Vector2.Zero, ButtonSize + new Vector2(16, 16));
        outline.RaycastTarget = false;
        // Has no sprite yet; VraskerPortraitImage receives this picture below.
        var portrait = MenuLayout.Picture(root, "Portrait", null, MenuLayout.Centre, new Vector2(0, 16), new Vector2(210, 210));

        var locked = UIFactory.CreateRect(root, "LockedState");
        locked.Stretch();
        var veil = UIFactory.CreateImage(locked.SceneObject, "Veil", MenuLayout.Shade.WithAlpha(0.55f));
        veil.RectTransform.Stretch(10, 10, 10, 14);
        veil.RaycastTarget = false;
        MenuLayout.Picture(locked.SceneObject, "Lock", assets.Sprite("icons/lock.png"), MenuLayout.Centre, new Vector2(0, 8), new Vector2(110, 110));

        var unlocked = UIFactory.CreateRect(root, "UnlockedState");
        unlocked.Stretch();
        var rankPanel = RankBadge(unlocked.SceneObject, assets);
        var newFlag = MenuLayout.Sliced(unlocked.SceneObject, "NewFlag", assets.Sprite("ui/panel.png"), MenuLayout.CoinGold,
            MenuLayout.Bottom, new Vector2(0, 6), new Vector2(170, 60));
        newFlag.RaycastTarget = false;
        VraskerScreensLayout.Caption(newFlag.SceneObject, "Text", "NewFlagCaption", 36, TextAlignment.Center, MenuLayout.Centre,
            new Vector2(0, 2), new Vector2(170, 56), MenuLayout.Ink);
        // The flag and the upgrade mark carry their own inactive state besides that of their
        // parent, so activating the unlocked layer alone does not reveal them.
        newFlag.SceneObject.SetActive(false);
        var upgradeMark = MenuLayout.Picture(unlocked.SceneObject, "UpgradeMark", assets.Sprite("icons/upgrade.png"), MenuLayout.TopRight,
            new Vector2(18, 18), new Vector2(76, 76));
        upgradeMark.SceneObject.SetActive(false);
        // The locked layer is left active and this one is switched off, which is what makes locked
        // the default. VraskerButtonLockStateUpdater gets both layers.
        unlocked.SceneObject.SetActive(false);

        var general = root.AddComponent<InitializablesWithGeneralVraskerData>();
        general._initializableObjects = new SceneObject?[] { root };
        var records = root.AddComponent<InitializablesWithUnlockedVraskerData>();
        // The rank badge is listed beside the root because its components live on a child object,
        // not on the button itself. General data goes to the root alone.
        records._initializableObjects = new SceneObject?[] { root, rankPanel.SceneObject };

        var initializer = root.AddComponent<VraskerButtonInitializer>();
        initializer._vraskerButton = button;
        initializer._initializablesWithGeneralVraskerData = general;
        root.AddComponent<VraskerPortraitImage>()._portraitImage = portrait;
        var selector = root.AddComponent<VraskerButtonSelector>();
        selector._selectionOutline = outline;
        selector._selectedOutlineSprite = assets.Sprite("ui/outline_selected.png");
        selector._deselectedOutlineSprite = assets.Sprite("ui/outline_deselected.png");
        // The tracker is given the unlocked-data list, whereas the initializer above holds the
        // general one; swapping them would hand each the wrong set of objects.
        root.AddComponent<VraskerUnlockTracker>()._initializables = records;
        var lockState = root.AddComponent<VraskerButtonLockStateUpdater>();
        lockState._lockedState = locked.SceneObject;
        lockState._unlockedState = unlocked.SceneObject;
        lockState._rankCounterPanel = rankPanel.SceneObject;
        lockState._newFlag = newFlag.SceneObject;
        root.AddComponent<VraskerButtonUpgradeMark>()._upgradeMark = upgradeMark.SceneObject;
        root.AddComponent<OnDestroyListener>();
        return initializer;
    }

    /// <summary>
    /// Creates the badge without an icon and puts both rank components on it. RankPanel holds the
    /// icon, the number and the ranks config, and RankCounterPanel lists it as its only sub-panel,
    /// so a further part of the badge would have to be added to that array.
    /// </summary>
    private static RankCounterPanel RankBadge(SceneObject unlocked, MainSceneAssets assets)
    {
        var badge = MenuLayout.Picture(unlocked, "RankCounter", null, MenuLayout.BottomLeft, new Vector2(-6, -6), new Vector2(96, 96));
        var number = MenuLayout.Pill(badge.SceneObject, "Rank", assets, 30, MenuLayout.Bottom, new Vector2(0, -10), new Vector2(64, 44));
        var rank = badge.SceneObject.AddComponent<RankPanel>();
        rank._rankIcon = badge;
        rank._rankText = number;
        rank._ranksConfig = assets.Ranks;
        var counter = badge.SceneObject.AddComponent<RankCounterPanel>();
        counter._subPanels = new UnlockedVraskerInfoPanel[] { rank };
        return counter;
    }
}
