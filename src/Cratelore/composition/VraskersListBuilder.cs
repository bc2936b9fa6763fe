using System.Numerics;
using Cratelore.Global.UI;
using Cratelore.Vraskers.UI;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>
/// The Vrasker list window: the title, the collected count, and the unlocked and the locked Vraskers,
/// each a row of buttons that scrolls sideways. The buttons themselves are made when the scene starts.
/// </summary>
public static class VraskersListBuilder
{
    public const string CountFragment = "count";
    public const string ColorTagFragment = "color";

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

        Caption(listCanvas, "UnlockedCaption", "UnlockedVraskersCaption", 44, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(40, -280), new Vector2(700, 60), Muted);
        var unlocked = Row(listCanvas, "UnlockedVraskers", -350);
        Caption(listCanvas, "LockedCaption", "LockedVraskersCaption", 44, TextAlignment.Left, MenuLayout.TopLeft, new Vector2(40, -800), new Vector2(700, 60), Muted);
        var locked = Row(listCanvas, "LockedVraskers", -870);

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

    /// <summary>A sideways-scrolling row; returns the object the buttons go under.</summary>
    private static SceneObject Row(SceneObject parent, string name, float y)
    {
        var scroll = UIFactory.CreateScrollView(parent, name, new Vector2(1040, VraskerButtonTemplateBuilder.ButtonSize.Y + 60), horizontal: true,
            MenuLayout.Shade, spacing: 24, padding: new Padding(24, 24, 30, 30));
        MenuLayout.Place(scroll.RectTransform, MenuLayout.Top, new Vector2(0, y));
        scroll.Vertical = false;
        return scroll.Content!.SceneObject;
    }
}
