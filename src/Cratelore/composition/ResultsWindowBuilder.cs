/*
 * Assembles the summary window that lists everything a presentation gave. Build lays out the texts
 * and a column of four groups, then creates a pool for each group from a template panel and the
 * group's scroll content. Components that arrange, reset and reveal the panels are wired to the
 * same ResultsWindow, and Skipping sets up the tap steps. The four groups are handled in the same
 * order throughout: Vraskers, power points, coins, gems. The window is left inactive, and its
 * pools and bonus title are returned with it for the caller to use.
 */
using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Global.Pooling;
using Cratelore.Global.SkippingSystem;
using Cratelore.Global.UI;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>
/// The summary window that ends a presentation: a title, the bonus title, and one captioned, horizontally
/// scrolling group per kind of result (new Vraskers, power points, coins, gems) filled from its pool.
/// The first tap completes the reveal, the next closes the window.
/// </summary>
public static class ResultsWindowBuilder
{
    public const string WindowName = "ResultsWindow";
    public static readonly Vector2 PanelSize = new(1000, 1700);
    public const float GroupWidth = 940;
    public const float GroupCaptionHeight = 48;

    public static BuiltResultsWindow Build(PresentationParts parts, PresentationAssets presentation, RemainingItemsPanelsHolder counters)
    {
        var assets = parts.Assets;
        var root = UIFactory.CreateRect(parts.Layer, WindowName);
        root.Stretch();
        var windowObject = root.SceneObject;
        windowObject.AddComponent<CanvasGroup>();
        var panel = MenuLayout.Sliced(windowObject, "Panel", assets.Sprite("ui/panel.png"), Color.White, MenuLayout.Centre, Vector2.Zero, PanelSize);
        panel.RaycastTarget = false;
        var content = panel.SceneObject;
        Caption(content, "Title", "ResultsWindowTitle", 80, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -40), new Vector2(900, 110), MenuLayout.CoinGold);
        var bonus = Caption(content, "BonusTitle", "ResultsWindowBonusTitle", 56, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -150), new Vector2(900, 70), MenuLayout.GemPink);
        Caption(content, "ContinueHint", "TapToContinueHint", 44, TextAlignment.Center, MenuLayout.Bottom, new Vector2(0, 36), new Vector2(900, 64), Muted);

        // The height has to hold all four groups: two of 354 and two of 274 make 1256, and three
        // gaps of 10 bring it to 1286, which leaves 44 of the 1330 spare. Larger cards or captions
        // soon use that up.
        var groups = MenuLayout.Rect(content, "Groups", MenuLayout.Top, new Vector2(0, -226), new Vector2(GroupWidth, 1330));
        var column = groups.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildAlignment = ChildAlignment.UpperCenter;

        var window = windowObject.AddComponent<ResultsWindow>();
        window._windowsCloser = parts.Closer;
        // Closing is left to the SkippableWindow step created in Skipping, which holds this
        // window.
        window._isSelfClosable = false;
        window._remainingItemsPanelsHolder = counters;
        window._windowCanvas = windowObject;
        windowObject.AddComponent<Animator>().Controller = presentation.ResultsWindowAnimator;

        // Templates are created detached, so they are never part of what the scene shows; the
        // pools receive them as the pattern for their panels.
        var templates = windowObject.Scene.CreateDetached("ResultPanelTemplates");
        // The pools object sits beside the layer, or under it when the layer has no parent. Either
        // way it is outside the window, so deactivating the window does not deactivate the pools.
        var pools = (parts.Layer.Parent ?? parts.Layer).CreateChild("ResultPanelPools");
        // The vertical layout places children in creation order, so the order of these four calls
        // is the order of the groups from top to bottom.
        var vraskers = Group(groups.SceneObject, "NewVraskers", "ResultsNewVraskersCaption", ResultPanelTemplatesBuilder.VraskerCardSize.Y);
        var points = Group(groups.SceneObject, "PowerPoints", "ResultsPowerPointsCaption", ResultPanelTemplatesBuilder.VraskerCardSize.Y);
        var coins = Group(groups.SceneObject, "Coins", "ResultsCoinsCaption", ResultPanelTemplatesBuilder.ResourceCardSize.Y);
        var gems = Group(groups.SceneObject, "Gems", "ResultsGemsCaption", ResultPanelTemplatesBuilder.ResourceCardSize.Y);
        // The configured size applies to the Vrasker and power-point pools only; the coin and gem
        // pools are given a size of 1.
        var size = presentation.Config.ResultPanelsPoolSize;
        var vraskerPool = Pool<UnlockedVraskerResultPanelsPoolInstaller, UnlockedVraskerResultPanelsMonoPool, UnlockedVraskerResultPanel>(
            pools, window, vraskers, size, ResultPanelTemplatesBuilder.UnlockedVrasker(templates, assets, presentation));
        var pointsPool = Pool<PowerPointsResultPanelsPoolInstaller, PowerPointsResultPanelsMonoPool, PowerPointsResultPanel>(
            pools, window, points, size, ResultPanelTemplatesBuilder.PowerPoints(templates, assets, presentation));
        var coinsPool = Pool<CoinsResultPanelsPoolInstaller, CoinsResultPanelsMonoPool, CoinsResultPanel>(
            pools, window, coins, 1, ResultPanelTemplatesBuilder.Coins(templates, assets, presentation));
        var gemsPool = Pool<GemsResultPanelsPoolInstaller, GemsResultPanelsMonoPool, GemsResultPanel>(
            pools, window, gems, 1, ResultPanelTemplatesBuilder.Gems(templates, assets, presentation));

        var arranger = windowObject.AddComponent<ResultPanelGroupsArranger>();
        arranger._resultsWindow = window;
        ScrollRect[] scrollRects = [vraskers, points, coins, gems];
        // Each pair holds the whole group, caption included, and the scroll content inside it. For
        // coins that is the "Coins" rect and the content that receives the coin panel. The
        // null-forgiving marks rely on Group having parented the scroll view and created its
        // content.
        arranger._groups = [.. scrollRects.Select(scroll => (scroll.SceneObject.Parent!, scroll.Content!.SceneObject))];
        var resetter = windowObject.AddComponent<ResultPanelsScrollRectsResetter>();
        resetter._resultsWidow = window;
        resetter._scrollRects = scrollRects;

        var reveal = groups.SceneObject.AddComponent<ResultPanelsTweenAnimationSequence>();
        reveal._resultsWindow = window;
        // Must be the name under which the templates register their clips, hence the shared
        // constant.
        reveal._clipName = ResultPanelTemplatesBuilder.RevealClipName;
        reveal._startTimeOffset = presentation.Config.RevealStartTimeOffset;
        Skipping(windowObject, window, reveal, parts.Skipper);

        // The component sits on the title object that is deactivated just below, so it is returned
        // in the result, where the caller can reach it without searching the tree.
        var bonusTitle = bonus.SceneObject.AddComponent<BonusTitleTextShower>();
        bonusTitle._resultWindow = window;
        bonus.SceneObject.SetActive(false);
        windowObject.SetActive(false);
        return new BuiltResultsWindow(window, bonusTitle, vraskerPool, pointsPool, coinsPool, gemsPool);
    }

    /// <summary>
    /// Sets up two tap steps, completing the reveal and then closing the window. The closing step
    /// is created first because the reveal step refers to it as the next one, and the array passed
    /// to WindowStepsChanger repeats that order; change both together.
    /// </summary>
    private static void Skipping(SceneObject windowObject, ResultsWindow window, ResultPanelsTweenAnimationSequence reveal, Skipper skipper)
    {
        var closing = windowObject.AddComponent<SkippableWindow>();
        closing._window = window;
        var revealing = windowObject.AddComponent<SkippableResultPanelsTweenAnimationSequence>();
        revealing._resultPanelsTweenAnimationSequence = reveal;
        revealing._skipper = skipper;
        revealing._nextSkippable = closing;
        var steps = windowObject.AddComponent<WindowStepsChanger>();
        steps._skipper = skipper;
        steps._skippables = [revealing, closing];
    }

    /// <summary>A group: its caption above a horizontal scroll view whose content the pool fills.</summary>
    private static ScrollRect Group(SceneObject column, string name, string captionKey, float cardHeight)
    {
        // The height is the sum of its parts: for a 290-high card, 48 of caption plus a 306-high
        // scroll view give 354.
        var group = UIFactory.CreateRect(column, name, new Vector2(GroupWidth, cardHeight + GroupCaptionHeight + 16));
        Caption(group.SceneObject, "Caption", captionKey, 40, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(16, 0), new Vector2(GroupWidth - 32, GroupCaptionHeight), Muted);
        // The extra 16 in height matches the 8 of padding above and below the cards, so a card
        // fits exactly with no vertical overflow.
        var scroll = UIFactory.CreateScrollView(group.SceneObject, "Scroll", new Vector2(GroupWidth, cardHeight + 16), horizontal: true, Color.Clear,
            spacing: 18, padding: new Padding(12, 12, 8, 8));
        MenuLayout.Place(scroll.RectTransform, MenuLayout.Bottom, Vector2.Zero);
        // The content starts inactive while the group around it stays active; the arranger is
        // given both objects.
        scroll.Content!.SceneObject.SetActive(false);
        return scroll;
    }

    /// <summary>
    /// Adds an installer and a pool for one panel type to the shared pools object. The installer
    /// carries the template, the size and the scroll content as container, while the pool carries
    /// the window. The constraints make the compiler reject an installer or pool meant for another
    /// panel type.
    /// </summary>
    private static TMonoPool Pool<TInstaller, TMonoPool, TPanel>(SceneObject pools, ResultsWindow window, ScrollRect group, int size, TPanel template)
        where TInstaller : ItemResultPanelsPoolInstaller<TPanel>, new()
        where TMonoPool : ItemResultPanelsMonoPool<TPanel>, new()
        where TPanel : ItemResultPanelBase
    {
        var installer = pools.AddComponent<TInstaller>();
        installer._template = template;
        installer._poolSettings = new ComponentPoolSettings(size, PoolType.Flexible, group.Content!.SceneObject);
        var pool = pools.AddComponent<TMonoPool>();
        pool._resultsWindow = window;
        return pool;
    }
}
