/*
 * Checks which button a pointer reaches and when a press counts as a click. Tests build their
 * controls on a fresh UIFixture, call Start so that one frame has run before input arrives, then
 * tap or drag in window pixels or call Press from code. Clicks makes buttons that write their
 * names into a shared log, so one comparison shows who was clicked, in what order, and that nobody
 * else was. The log keeps growing within a test, so later assertions include earlier clicks.
 */
using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerRoutingTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private sealed class Clicks
    {
        public List<string> Log { get; } = new();

        /// <summary>
        /// Without a position the button sits at the canvas centre, so several made this way
        /// overlap exactly and compete for a tap at Centre.
        /// </summary>
        public Button Make(UIFixture ui, string name, Vector2? position = null)
        {
            var button = UIFactory.CreateButton(ui.Root, name, name, new Vector2(200, 100), Color.White, Color.Black, 20);
            button.RectTransform.AnchoredPosition = position ?? Vector2.Zero;
            button.OnClick.AddListener(() => Log.Add(name));
            return button;
        }
    }

    [Fact]
    public void TheTopmostTargetIsClickedAndOnlyIt()
    {
        using var ui = new UIFixture();
        var clicks = new Clicks();
        clicks.Make(ui, "Below");
        var above = clicks.Make(ui, "Above");
        var overlay = UIFactory.CreateImage(ui.Root, "Decoration", Color.White, new Vector2(400, 400));
        // The overlay is created last and covers both buttons, so it would take the tap if it were
        // still a raycast target.
        overlay.RaycastTarget = false;
        ui.Start();

        ui.Tap(Centre);
        Assert.Equal(new[] { "Above" }, clicks.Log);

        // Later siblings lie on top, so moving Above to the front of the list leaves Below
        // uppermost.
        above.SceneObject.SetAsFirstSibling();
        ui.Tap(Centre);
        Assert.Equal(new[] { "Above", "Below" }, clicks.Log);
    }

    [Fact]
    public void ClickingTheLabelOfAButtonClicksTheButton()
    {
        using var ui = new UIFixture();
        var clicks = new Clicks();
        var button = clicks.Make(ui, "Play");
        // The label now takes the hit in place of its parent, so the click has to travel up the
        // tree to the button.
        button.SceneObject.Find("Label")!.GetComponent<TextLabel>()!.RaycastTarget = true;
        ui.Start();

        ui.Tap(Centre);

        Assert.Equal(new[] { "Play" }, clicks.Log);
    }

    [Fact]
    public void CanvasGroupsLetThePointerThroughOrLockTheirButtons()
    {
        using var ui = new UIFixture();
        var clicks = new Clicks();
        clicks.Make(ui, "Below");
        var above = clicks.Make(ui, "Above");
        var group = above.SceneObject.AddComponent<CanvasGroup>();
        ui.Start();

        // With BlocksRaycasts off the tap falls through to Below. With it on but Interactable off,
        // Above swallows the tap without clicking, so the log must stay unchanged.
        group.BlocksRaycasts = false;
        ui.Tap(Centre);
        Assert.Equal(new[] { "Below" }, clicks.Log);

        group.BlocksRaycasts = true;
        group.Interactable = false;
        ui.Tap(Centre);
        Assert.Equal(new[] { "Below" }, clicks.Log);
        Assert.False(above.Press());
    }

    [Fact]
    public void AButtonFollowsTheGroupsAboveItAsTheyComeGoAndItMoves()
    {
        using var ui = new UIFixture();
        var panel = UIFactory.CreateRect(ui.Root, "Panel", new Vector2(400, 400));
        var locked = UIFactory.CreateRect(ui.Root, "Locked", new Vector2(400, 400));
        locked.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        var button = UIFactory.CreateButton(panel.SceneObject, "Play", "Play", new Vector2(200, 100), Color.White, Color.Black, 20);
        ui.Start();
        Assert.True(button.Press());

        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Assert.False(button.Press());
        // Removing the group must unlock the button at once, as no frame runs between the change
        // and the next Press. The same holds for the new parent below.
        ui.Scene.DestroyImmediate(group);
        Assert.True(button.Press());
        button.SceneObject.SetParent(locked.SceneObject);
        Assert.False(button.Press());
    }

    [Fact]
    public void AClickNeedsDownAndUpOnTheSameButtonWithoutADrag()
    {
        using var ui = new UIFixture();
        var clicks = new Clicks();
        clicks.Make(ui, "Left", new Vector2(-300, 0));
        clicks.Make(ui, "Right", new Vector2(300, 0));
        ui.Start();
        var left = Centre + new Vector2(-300, 0);
        var right = Centre + new Vector2(300, 0);

        // The buttons span 140..340 and 740..940 across. The first drag ends on the other button
        // and the second on empty space at 540, so neither clicks; the third moves 5 pixels, which
        // still counts as a click.
        ui.Drag(left, right);
        ui.Drag(left, Centre);
        ui.Drag(left, left + new Vector2(5, 0));

        Assert.Equal(new[] { "Left" }, clicks.Log);
    }

    [Fact]
    public void ListenersAreAddedAndRemovedAndScriptsPressLikeClicks()
    {
        using var ui = new UIFixture();
        var button = UIFactory.CreateButton(ui.Root, "Play", "Play", new Vector2(200, 100), Color.White, Color.Black, 20);
        var count = 0;
        void Listener() => count++;
        button.OnClick.AddListener(Listener);
        ui.Start();

        Assert.True(button.Press());
        // The listener is gone before the tap, so only the scripted Press is counted.
        button.OnClick.RemoveListener(Listener);
        ui.Tap(Centre);
        Assert.Equal(1, count);

        button.Interactable = false;
        Assert.False(button.Press());
        button.Interactable = true;
        button.SceneObject.SetActive(false);
        Assert.False(button.Press());
    }

    [Fact]
    public void DraggingAScrollViewFromAButtonScrollsInsteadOfClicking()
    {
        using var ui = new UIFixture();
        var scroll = UIFactory.CreateScrollView(ui.Root, "Scroll", new Vector2(400, 300), horizontal: false, Color.White);
        var clicks = 0;
        for (var i = 0; i < 10; i++)
        {
            var item = UIFactory.CreateButton(scroll.Content!.SceneObject, $"Item{i}", $"{i}", new Vector2(400, 100), Color.White, Color.Black, 20);
            item.OnClick.AddListener(() => clicks++);
        }

        ui.Start();
        var start = scroll.Content!.AnchoredPosition;

        ui.Drag(Centre, Centre + new Vector2(0, -200));

        Assert.Equal(0, clicks);
        // Window y grows downwards but anchored y grows upwards, so a drag of -200 raises the
        // content by 200. Ten 100-high items in a 300-high view leave room for that.
        Assert.Equal(start.Y + 200, scroll.Content.AnchoredPosition.Y, 2);
    }
}
