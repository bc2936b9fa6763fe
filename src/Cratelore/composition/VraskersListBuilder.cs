using System.Numerics;
using Cratelore.Global.UI;
using Cratelore.Vraskers.UI;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>
/// The Vrasker list window: the title, the collected count, and below them one area that scrolls down
/// through the unlocked and then the locked Vraskers, each a captioned grid of buttons four columns wide.
/// The buttons themselves are made when the scene starts.
/// </summary>
public static class VraskersListBuilder
{
    public const string CountFragment = "count";
    public const string ColorTagFragment = "color";

    private const int ColumnCount = 4;
    private const float CaptionHeight = 60;
    private const float RosterTop = 230;
    private const float RosterSide = 8;
    private const float CaptionInset = 24;

    /// <summary>A cell and the gaps that keep the outlines, badges and marks of neighbouring buttons apart.</summary>
    private static readonly Vector2 CellSpan = VraskerButtonTemplateBuilder.ButtonSize + new Vector2(16, 44);

    public static VraskersListWindow Build(SceneObject windows, WindowsCloser closer, MainSceneAssets assets)
    {
        var windowRect = UIFactory.CreateRect(windows, nameof(VraskersListWindow));
        windowRect.Stretch();
        var root = windowRect.SceneObject;
        var canvasRect = UIFactory.CreateRect(root, "ListCanvas");
        canvasRect.Stretch();
        var listCanvas = canvasRect.SceneObject;
        var canvas = listCanvas.AddComponent<Canvas>();
        canvas.Enabled = false;
        listCanvas.AddComponent<CanvasGroup>();
        var backdrop = UIFactory.CreateImage(listCanvas, "Backdrop", Night);
        backdrop.RectTransform.Stretch();

        Caption(listCanvas, "Title", "VraskersListTitle", 72, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -60), new Vector2(600, 100));
        var count = Localized(listCanvas, "Count", 48, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -175), new Vector2(800, 70), MenuLayout.Paper,
            Key("caption", "VraskersCountCaption"), Literal("separator", ": "), Literal(ColorTagFragment), Literal(CountFragment));

        var roster = Roster(listCanvas);
        RosterCaption(roster, "UnlockedCaption", "UnlockedVraskersCaption");
        var unlocked = Grid(roster, "UnlockedVraskers");
        RosterCaption(roster, "LockedCaption", "LockedVraskersCaption");
        var locked = Grid(roster, "LockedVraskers");

        var animator = root.AddComponent<Animator>();
        animator.Controller = assets.VraskersListAnimator;
        animator.Enabled = false;
        var window = root.AddComponent<VraskersListWindow>();
        window._windowsCloser = closer;
        window._vraskersCanvas = canvas;

        var filler = listCanvas.AddComponent<VraskersListsFiller>();
        filler._unlockedVraskersParent = unlocked;
        filler._lockedVraskersParent = locked;
        filler._generalVraskersDatas = assets.Catalog;
        var countPanel = count.SceneObject.AddComponent<VraskersCountPanel>();
        countPanel._countText = count;
        countPanel._countingFragmentID = CountFragment;
        countPanel._colorTagFragmentID = ColorTagFragment;
        countPanel._countColor = MenuLayout.CoinGold;
        countPanel._generalVraskersDatas = assets.Catalog;
        root.AddComponent<OnDestroyListener>();

        root.SetActive(false);
        return window;
    }

    /// <summary>The area below the count that scrolls down through both lists; returns the object the captions and the grids go under.</summary>
    private static SceneObject Roster(SceneObject parent)
    {
        var scroll = UIFactory.CreateScrollView(parent, "Roster", Vector2.One, horizontal: false, Engine.Maths.Color.Clear,
            spacing: 16, padding: new Padding(RosterSide, RosterSide, 10, 60));
        scroll.RectTransform.Stretch(0, 0, 0, RosterTop);
        scroll.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var content = scroll.Content!.SceneObject;
        content.GetComponent<VerticalLayoutGroup>()!.ChildControlWidth = true;
        return content;
    }

    /// <summary>A caption spanning the roster, its text set in from the edge.</summary>
    private static void RosterCaption(SceneObject roster, string name, string key)
    {
        var holder = UIFactory.CreateRect(roster, name, new Vector2(700, CaptionHeight));
        var caption = Caption(holder.SceneObject, "Text", key, 44, TextAlignment.Left, MenuLayout.TopLeft, Vector2.Zero, new Vector2(700, CaptionHeight), Muted);
        caption.GetComponent<RectTransform>()!.Stretch(CaptionInset, 0, CaptionInset, 0);
    }

    /// <summary>A grid of Vrasker buttons whose height follows its rows; returns the object the buttons go under.</summary>
    private static SceneObject Grid(SceneObject roster, string name)
    {
        var background = UIFactory.CreateImage(roster, name, MenuLayout.Shade, new Vector2(ColumnCount * CellSpan.X, 0));
        background.RaycastTarget = false;
        var grid = background.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = VraskerButtonTemplateBuilder.ButtonSize;
        grid.Spacing = CellSpan - VraskerButtonTemplateBuilder.ButtonSize;
        grid.Padding = new Padding(0, 0, 30, 30);
        grid.ColumnCount = ColumnCount;
        grid.ChildAlignment = ChildAlignment.UpperCenter;
        background.SceneObject.AddComponent<ContentSizeFitter>().FitHeight = true;
        return background.SceneObject;
    }
}
