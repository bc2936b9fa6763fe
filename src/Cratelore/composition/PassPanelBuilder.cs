/*
 * Builds the pass panel from its pictures, label and bar, then hands them to one PassTokensPanel
 * on the panel's root. The next-reward line is a separate child of the menu, placed just under the
 * panel and driven by its own PassRewardPreview. Both components read the same pass config, so
 * level, target and reward stay in step. Only the PassTokensPanel is returned.
 */
using System.Numerics;
using Cratelore.Global;
using Cratelore.VraskPass.UI;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

using Cratelore.Localization;

namespace Cratelore.Composition;

/// <summary>The pass beside the rank counter: the level on the token badge, the tokens over the level's target and the progress bar.</summary>
public static class PassPanelBuilder
{
    public const string NextRewardCaptionKey = "PassNextRewardCaption";

    public static PassTokensPanel Build(SceneObject menu, MainSceneAssets assets)
    {
        var panel = MenuLayout.Sliced(menu, "PassPanel", assets.Sprite("ui/panel.png"), Engine.Maths.Color.White,
            MenuLayout.TopRight, new Vector2(-30, -190), new Vector2(500, 160));
        panel.RaycastTarget = false;
        var root = panel.SceneObject;

        // The badge sticks out 10 units to the left and ends at 150, while the tokens and the bar
        // both start at 176 (500 - 24 - 300), so they line up without touching it.
        var level = MenuLayout.Picture(root, "Level", assets.Sprite("currency/pass_tokens.png"), MenuLayout.Left, new Vector2(-10, 0), new Vector2(160, 160));
        var number = MenuLayout.Pill(level.SceneObject, "Number", assets, 40, MenuLayout.Bottom, new Vector2(0, -14), new Vector2(96, 60));
        var tokens = MenuLayout.Label(root, "Tokens", 46, TextAlignment.Left, MenuLayout.TopRight, new Vector2(-24, -18), new Vector2(300, 60));
        var bar = MenuLayout.Bar(root, "Bar", assets, MenuLayout.PassViolet, MenuLayout.BottomRight, new Vector2(-24, 22), new Vector2(300, 44));

        var animator = root.AddComponent<Animator>();
        animator.Controller = assets.PassLevelAnimator;
        // Starting disabled keeps the animation from playing as soon as the scene starts; the
        // animator has to be enabled for each level-up.
        animator.Enabled = false;
        // The level-up animation switches its animator off when it ends.
        root.AddComponent<AnimationEventsHandlers>();

        var pass = root.AddComponent<PassTokensPanel>();
        pass._passTokensTextCounter = MenuLayout.Counter(tokens);
        pass._passLevelText = number;
        pass._passLevelAnimator = animator;
        pass._passTokensSlider = bar;
        pass._passConfig = assets.Pass;

        // The panel's lower edge lies at -350 (-190 - 160), so this line starts 6 units beneath
        // it.
        var reward = MenuLayout.Label(menu, "PassReward", 34, TextAlignment.Right, MenuLayout.TopRight, new Vector2(-40, -356), new Vector2(480, 50));
        reward.RaycastTarget = false;
        var preview = reward.SceneObject.AddComponent<PassRewardPreview>();
        // The kind and amount fragments carry the ids PassRewardPreview defines, so the preview
        // can replace them while the caption and the space stay. The kind starts from NothingKey.
        preview._text = reward.SceneObject.AttachComponent(new LocalizableText(
            new TextFragment(NextRewardCaptionKey, id: "caption"), new TextFragment(" ", false, "space"),
            new TextFragment(PassRewardPreview.NothingKey, id: PassRewardPreview.KindFragment), new TextFragment("", false, PassRewardPreview.AmountFragment)));
        preview._passConfig = assets.Pass;
        return pass;
    }
}
