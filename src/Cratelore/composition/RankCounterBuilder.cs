/*
 * Builds the rank counter under the menu and returns its panel. Two sub-panels share the ranks
 * config: one drives the badge, the number and the animator, the other the trophy count and bar.
 * The RankCounterPanel groups them, and a binding on a child object connects it to the selected
 * Vrasker.
 */
using System.Numerics;
using Cratelore.TrophyRoad;
using Cratelore.Vraskers.UI;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The selected Vrasker's rank counter below the top bar: its rank badge and number, which follow the
/// highest trophy count, and its trophies over the next rank's threshold with the progress bar.
/// </summary>
public static class RankCounterBuilder
{
    /// <summary>
    /// Both names must match parameters of the rank counter's animator controller, since the rank
    /// panel addresses them by name.
    /// </summary>
    public const string RankUpTrigger = "RankUp";
    public const string TrophiesCountBool = "TrophiesCount";

    public static RankCounterPanel Build(SceneObject menu, MainSceneAssets assets)
    {
        var panel = MenuLayout.Sliced(menu, "RankCounter", assets.Sprite("ui/panel.png"), Engine.Maths.Color.White,
            MenuLayout.TopLeft, new Vector2(30, -190), new Vector2(500, 160));
        panel.RaycastTarget = false;
        var root = panel.SceneObject;

        // Has no sprite yet, as the badge depends on the rank; the rank panel receives the image
        // below.
        var badge = MenuLayout.Picture(root, "Badge", null, MenuLayout.Left, new Vector2(-10, 0), new Vector2(170, 170));
        var number = MenuLayout.Pill(badge.SceneObject, "Rank", assets, 40, MenuLayout.Bottom, new Vector2(0, -14), new Vector2(96, 60));

        var trophies = MenuLayout.Rect(root, "Trophies", MenuLayout.Right, new Vector2(-24, 0), new Vector2(310, 130));
        MenuLayout.Picture(trophies.SceneObject, "Icon", assets.Sprite("currency/trophies.png"), MenuLayout.TopLeft, new Vector2(0, 0), new Vector2(64, 64));
        // The label starts at 74, after the icon of 64 and a gap of 10, and 74 + 236 = 310 fills
        // the block's width.
        var count = MenuLayout.Label(trophies.SceneObject, "Count", 46, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(74, -4), new Vector2(236, 60));
        var bar = MenuLayout.Bar(trophies.SceneObject, "Bar", assets, MenuLayout.TrophyAmber, MenuLayout.Bottom, new Vector2(0, 8), new Vector2(310, 44));

        var animator = root.AddComponent<Animator>();
        animator.Controller = assets.RankCounterAnimator;
        // The animator starts disabled, so it does not play as soon as the menu appears; the rank
        // panel holds it for the rank-up.
        animator.Enabled = false;

        var rank = root.AddComponent<AnimatedRankPanel>();
        rank._rankIcon = badge;
        rank._rankText = number;
        rank._ranksConfig = assets.Ranks;
        rank._animator = animator;
        rank._rankUpTriggerName = RankUpTrigger;
        rank._trophiesCountBoolName = TrophiesCountBool;
        rank._trophiesCountingAnimTime = 0.6f;

        var trophiesPanel = trophies.SceneObject.AddComponent<TrophiesPanel>();
        trophiesPanel._trophiesTextCounter = MenuLayout.Counter(count);
        trophiesPanel._trophiesSlider = bar;
        trophiesPanel._showRequiredTrophies = true;
        trophiesPanel._ranksConfig = assets.Ranks;

        var counter = root.AddComponent<RankCounterPanel>();
        // Both sub-panels must be listed here, as the counter reaches them through this array.
        counter._subPanels = new UnlockedVraskerInfoPanel[] { rank, trophiesPanel };
        // Created after the panels, so that each panel notes a new selection before the counter redraws it.
        root.CreateChild("SelectedVraskerBinding").AddComponent<MainMenuRankCounterPanel>()._rankCounterPanel = counter;
        return counter;
    }
}
