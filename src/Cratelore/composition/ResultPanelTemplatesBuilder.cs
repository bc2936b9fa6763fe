/*
 * Creates one template panel for each kind of result: an unlocked Vrasker, power points, coins and
 * gems. The public methods all start from Card, which supplies the tinted background and the
 * reveal animation; coins and gems reach it through ResourceCard, since they differ only in name,
 * icon, tint and panel type. Each method then adds its typed panel component and assigns the
 * labels and pictures that will be filled later. ResultsWindowBuilder passes the returned panels
 * to its pools as templates and sizes its groups from the card sizes declared here.
 */
using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Global.Tweens;
using Cratelore.Global.UI;
using Cratelore.Localization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The templates of the summary's small panels, one per kind of result, kept outside the scene's tree:
/// a card with a picture and a label, revealed by the reveal clip of its tween animation.
/// </summary>
public static class ResultPanelTemplatesBuilder
{
    /// <summary>
    /// Names the clip sequence on each card; ResultsWindowBuilder gives the same constant to its
    /// reveal sequence, so both sides refer to one name.
    /// </summary>
    public const string RevealClipName = "Reveal";
    public const string NameFragmentID = "name";

    /// <summary>What the name shows until the panel is filled: the caption of a new Vrasker.</summary>
    public const string NameFallbackKey = "NewVraskerCaption";
    /// <summary>
    /// The height also drives the summary's layout: ResultsWindowBuilder adds 48 for the caption
    /// and 16 for padding, so a 290-high card needs a group 354 high. A taller card makes its
    /// groups taller too.
    /// </summary>
    public static readonly Vector2 VraskerCardSize = new(250, 290);
    public static readonly Vector2 ResourceCardSize = new(300, 210);

    public static UnlockedVraskerResultPanel UnlockedVrasker(SceneObject templates, MainSceneAssets assets, PresentationAssets presentation)
    {
        var card = Card(templates, "UnlockedVraskerResultPanel", assets, presentation, VraskerCardSize, Color.FromRgba32(0xFFE27AFF));
        // The portrait has no sprite in the template; the panel component keeps the reference so
        // that it can be set for each result.
        var portrait = MenuLayout.Picture(card, "Portrait", null, MenuLayout.Top, new Vector2(0, -16), new Vector2(200, 200));
        var name = MenuLayout.Label(card, "Name", 36, TextAlignment.Center, MenuLayout.Bottom, new Vector2(0, 14), new Vector2(230, 56), MenuLayout.Ink);
        name.RaycastTarget = false;
        // The panel is given this localizable component, not the raw label. Its fragment ID must
        // match the one assigned to the panel below, because that is the fragment the panel
        // addresses.
        var text = name.SceneObject.AttachComponent(new LocalizableText(VraskerScreensLayout.Key(NameFragmentID, NameFallbackKey)));
        name.SceneObject.AddComponent<ShrinkingText>()._label = name;
        var panel = card.AddComponent<UnlockedVraskerResultPanel>();
        panel._portraitImage = portrait;
        panel._nameText = text;
        panel._nameFragmentID = NameFragmentID;
        return panel;
    }

    public static PowerPointsResultPanel PowerPoints(SceneObject templates, MainSceneAssets assets, PresentationAssets presentation)
    {
        // Shares the Vrasker card size because this card also shows a 200 by 200 portrait; the
        // power-point icon and the amount sit side by side along the bottom.
        var card = Card(templates, "PowerPointsResultPanel", assets, presentation, VraskerCardSize, Color.FromRgba32(0xC9B8FFFF));
        var portrait = MenuLayout.Picture(card, "Portrait", null, MenuLayout.Top, new Vector2(0, -16), new Vector2(200, 200));
        MenuLayout.Picture(card, "Icon", assets.Sprite("currency/power_points.png"), MenuLayout.BottomLeft, new Vector2(18, 12), new Vector2(60, 60));
        var amount = Amount(card, new Vector2(-14, 12), new Vector2(150, 60));
        var panel = card.AddComponent<PowerPointsResultPanel>();
        panel._vraskerPortrait = portrait;
        panel._amountText = amount;
        return panel;
    }

    public static CoinsResultPanel Coins(SceneObject templates, MainSceneAssets assets, PresentationAssets presentation)
    {
        var amount = ResourceCard(templates, "CoinsResultPanel", assets, presentation, "currency/coins.png", MenuLayout.CoinGold, out var card);
        var panel = card.AddComponent<CoinsResultPanel>();
        panel._amountText = amount;
        return panel;
    }

    public static GemsResultPanel Gems(SceneObject templates, MainSceneAssets assets, PresentationAssets presentation)
    {
        var amount = ResourceCard(templates, "GemsResultPanel", assets, presentation, "currency/gems.png", MenuLayout.GemPink, out var card);
        var panel = card.AddComponent<GemsResultPanel>();
        panel._amountText = amount;
        return panel;
    }

    /// <summary>
    /// Returns the amount label and passes the card out separately, because the caller needs the
    /// card to attach its own panel type and the label to wire into it.
    /// </summary>
    private static TextLabel ResourceCard(SceneObject templates, string name, MainSceneAssets assets, PresentationAssets presentation,
        string icon, Color tint, out SceneObject card)
    {
        card = Card(templates, name, assets, presentation, ResourceCardSize, tint);
        MenuLayout.Picture(card, "Icon", assets.Sprite(icon), MenuLayout.Top, new Vector2(0, -12), new Vector2(120, 120));
        return Amount(card, new Vector2(0, 10), new Vector2(270, 60), TextAlignment.Center, MenuLayout.Bottom);
    }

    /// <summary>
    /// The anchor is nullable because a default argument must be a compile-time constant; null
    /// selects the bottom right corner, as the power-points card uses, while resource cards pass
    /// the bottom centre.
    /// </summary>
    private static TextLabel Amount(SceneObject card, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.Right, Vector2? anchor = null)
    {
        var amount = MenuLayout.Label(card, "Amount", 52, alignment, anchor ?? MenuLayout.BottomRight, position, size, MenuLayout.Ink);
        amount.RaycastTarget = false;
        amount.SceneObject.AddComponent<ShrinkingText>()._label = amount;
        return amount;
    }

    private static SceneObject Card(SceneObject templates, string name, MainSceneAssets assets, PresentationAssets presentation, Vector2 size, Color tint)
    {
        var card = UIFactory.CreateImage(templates, name, tint, size);
        card.Sprite = assets.Sprite("ui/panel_light.png");
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        card.SceneObject.AddComponent<CanvasGroup>();
        var animation = card.SceneObject.AddComponent<TweenAnimation>();
        // The scale and fade clips come from the shared presentation assets and are grouped under
        // one name, so the card's reveal is played as a single named sequence.
        animation._clips = [new TweenClipsSequence(RevealClipName, presentation.RevealScaleClip, presentation.RevealFadeClip)];
        return card.SceneObject;
    }
}
