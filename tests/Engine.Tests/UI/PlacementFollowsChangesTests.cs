using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A rectangle keeps its placement between frames and reuses it while nothing it depends on has
/// changed. Each case reads a child's bounds first, so that they are kept, then changes something
/// above the child (never the child's own values) and reads them again.
/// </summary>
public sealed class PlacementFollowsChangesTests
{
    public static TheoryData<string, Rect> Changes => new()
    {
        // The child is 20 × 20 at (30, 0) inside a 200 × 100 parent at (100, 0): window bounds (660, 950) before any change.
        { "parent moved", new Rect(690, 950, 20, 20) },
        { "parent scaled", new Rect(680, 940, 40, 40) },
        { "child moved to another parent", new Rect(560, 550, 20, 20) },
        { "window resized", new Rect(330, 475, 10, 10) },
        { "enclosing canvas switched off", new Rect(560, 950, 20, 20) },
        { "enclosing canvas destroyed", new Rect(560, 950, 20, 20) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AKeptPlacementFollowsEveryChangeAboveIt(string change, Rect expected)
    {
        using var ui = new UIFixture();
        var parent = UIFactory.CreateRect(ui.Root, "Parent", new Vector2(200, 100), new Vector2(100, 0));
        var child = UIFactory.CreateRect(parent.SceneObject, "Child", new Vector2(20, 20), new Vector2(30, 0));
        var other = UIFactory.CreateRect(ui.Root, "Other", new Vector2(50, 50), new Vector2(0, 400));
        // A canvas inside the root one is placed as a plain rectangle, and becomes a root, filling the window, once the root one is gone.
        var inner = parent.SceneObject.AddComponent<Canvas>();
        ui.Start();
        UIFixture.AssertRect(new Rect(660, 950, 20, 20), child.WorldBounds);

        switch (change)
        {
            case "parent moved":
                parent.AnchoredPosition = new Vector2(130, 0);
                break;
            case "parent scaled":
                parent.LocalScale = new Vector3(2, 2, 1);
                break;
            case "child moved to another parent":
                child.SceneObject.SetParent(other.SceneObject);
                break;
            case "window resized":
                ui.UI.ScreenSize = new Vector2(540, 960);
                ui.UI.Prepare();
                break;
            case "enclosing canvas switched off":
                ui.Canvas.Enabled = false;
                break;
            case "enclosing canvas destroyed":
                ui.Scene.DestroyImmediate(ui.Canvas);
                break;
        }

        UIFixture.AssertRect(expected, child.WorldBounds);
        Assert.Equal(change.StartsWith("enclosing", StringComparison.Ordinal), inner.IsRootCanvas);
    }

    [Fact]
    public void AComponentFindsANewRectangleAfterItsOwnIsDestroyed()
    {
        using var ui = new UIFixture();
        var image = UIFactory.CreateImage(ui.Root, "Image", Color.White, new Vector2(10, 10));
        ui.Start();
        var first = image.RectTransform;

        ui.Scene.DestroyImmediate(first);
        var second = image.RectTransform;

        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Same(second, image.SceneObject.GetComponent<RectTransform>());
    }

    [Fact]
    public void AWindowPointIsMappedIntoARectangleWhereItIsNowAfterItWasMappedBefore()
    {
        using var ui = new UIFixture();
        var parent = UIFactory.CreateRect(ui.Root, "Parent", new Vector2(200, 100), new Vector2(100, 0));
        var child = UIFactory.CreateRect(parent.SceneObject, "Child", new Vector2(20, 20), new Vector2(30, 0));
        ui.Start();
        var centre = child.WorldBounds.Center;
        AssertNear(Vector2.Zero, child.ScreenToLocal(centre));

        parent.AnchoredPosition = new Vector2(130, 0);
        var moved = child.WorldBounds.Center;
        Assert.True(moved.X > centre.X + 1, $"the child did not move: {moved}");
        AssertNear(Vector2.Zero, child.ScreenToLocal(moved));
        AssertNear(new Vector2(5, 0), child.ScreenToLocal(moved + (child.WorldBounds.Width / 4) * Vector2.UnitX));

        // Turned a quarter counter-clockwise, its x axis points up the window.
        child.LocalEulerAngles = new Vector3(0, 0, 90);
        var above = Vector2.Transform(new Vector2(5, 0), child.LocalToWorld);
        Assert.True(above.Y < moved.Y - 1 && MathF.Abs(above.X - moved.X) < 0.01f, $"local (5, 0) is at {above}, the centre at {moved}");
        AssertNear(new Vector2(5, 0), child.ScreenToLocal(above));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, found {actual}");
}
