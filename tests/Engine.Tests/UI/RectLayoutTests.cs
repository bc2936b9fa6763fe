/*
 * Checks the rectangles, positions and scale that the UI layout produces, against numbers worked
 * out by hand. Tests set anchors, pivot, offsets or scale on a RectTransform, start the fixture so
 * that layout has run, and compare window-pixel results. Canvas y grows upwards while window y
 * grows downwards, so expected tops are counted from the upper edge. The two comparers at the end
 * let xUnit compare vectors with a tolerance.
 */
using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// In the first row the anchor is the window centre (540, 960); moving 100 right and 50 up puts
    /// the pivot at (640, 910), and half the size back from there gives (540, 860). In the last row
    /// the anchors span the full width and the lower half, so sizeDelta is added to that span: 1080
    /// - 20 = 1060 wide.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> window bounds
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), new(200, 100), new Rect(540, 860, 200, 100) },
        { new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 50), new Rect(10, 20, 100, 50) },
        { new(1, 0), new(1, 0), new(1, 0), new(-5, 5), new(40, 30), new Rect(1035, 1885, 40, 30) },
        { new(0, 0), new(1, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(-20, 0), new Rect(10, 960, 1060, 960) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotPositionAndSizeGiveTheWindowRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        using var ui = new UIFixture();
        var rect = UIFactory.CreateRect(ui.Root, "R");
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        ui.Start();

        UIFixture.AssertRect(expected, rect.WorldBounds);
    }

    [Fact]
    public void StretchWithInsetsKeepsTheGivenMargins()
    {
        using var ui = new UIFixture();
        var rect = UIFactory.CreateRect(ui.Root, "R");
        // An off-centre pivot shows that Stretch gives the same margins wherever the pivot lies.
        rect.Pivot = new Vector2(0.3f, 0.8f);
        rect.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        ui.Start();

        // The width is 1080 - 10 - 30 = 1040 and the height 1920 - 20 - 40 = 1860; the top margin
        // of 40 becomes the window y.
        UIFixture.AssertRect(new Rect(10, 40, 1040, 1860), rect.WorldBounds);
        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        // OffsetMax is measured from the upper right anchor, so insets on the right and top come
        // out negative.
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);
    }

    [Fact]
    public void ScaleAndRotationApplyAroundThePivotAndDownTheTree()
    {
        using var ui = new UIFixture();
        var parent = UIFactory.CreateRect(ui.Root, "Parent", new Vector2(100, 100), new Vector2(100, 0));
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = UIFactory.CreateRect(parent.SceneObject, "Child", new Vector2(10, 10), new Vector2(10, 0));
        var turned = UIFactory.CreateRect(ui.Root, "Turned", new Vector2(100, 20));
        turned.LocalEulerAngles = new Vector3(0, 0, 90);
        ui.Start();

        UIFixture.AssertRect(new Rect(540 + 100 - 100, 960 - 100, 200, 200), parent.WorldBounds);
        // The child's offset of 10 is doubled by the parent's scale, so it lies 20 pixels right of
        // the parent's pivot at 640.
        Assert.Equal(new Vector3(540 + 100 + 20, 960, 0), child.Position);
        UIFixture.AssertRect(new Rect(540 + 100 + 20 - 10, 960 - 10, 20, 20), child.WorldBounds);
        // A quarter turn to the left stands the wide rectangle upright; its right edge now points up.
        UIFixture.AssertRect(new Rect(530, 910, 20, 100), turned.WorldBounds);
        Span<Vector2> corners = stackalloc Vector2[4];
        turned.GetWorldCorners(corners);
        // Corner 3 is the lower right one before turning, (50, -10) from the pivot. The quarter
        // turn takes it to (10, 50), which is window pixel (550, 910).
        Assert.Equal(new Vector2(550, 910), corners[3], new Vector2EqualityWithTolerance());
    }

    [Fact]
    public void WorldPositionWritesThroughToTheAnchoredPosition()
    {
        using var ui = new UIFixture();
        var parent = UIFactory.CreateRect(ui.Root, "Parent", new Vector2(100, 100), new Vector2(-200, 0));
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = UIFactory.CreateRect(parent.SceneObject, "Child");
        ui.Start();

        child.Position = new Vector3(300, 400, 0);

        Assert.Equal(new Vector3(300, 400, 0), child.Position, new Vector3EqualityWithTolerance());
        // 300 is 40 pixels left of the parent's pivot (340) and 400 is 560 above it: twice that in the half-scaled parent.
        Assert.Equal(new Vector2(-80, 1120), child.AnchoredPosition, new Vector2EqualityWithTolerance());
    }

    /// <summary>
    /// Match 0 follows the width, 1 the height. For 1920 × 1080 the two ratios are 1.778 and
    /// 0.5625; halfway between them the scale is 1, their geometric mean, where a plain average
    /// would give about 1.17.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1920, 1080, 0f, 1920f / 1080f)]
    [InlineData(1920, 1080, 1f, 1080f / 1920f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    public void ScalerMatchesWidthHeightOrABlend(float width, float height, float match, float expectedScale)
    {
        using var ui = new UIFixture(new Vector2(width, height));
        ui.Root.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        ui.Start();

        Assert.Equal(expectedScale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(new Vector2(width, height) / expectedScale, ui.Canvas.Size, new Vector2EqualityWithTolerance(0.5f));
    }

    [Fact]
    public void LayoutFollowsTheWindowWhenItIsResized()
    {
        using var ui = new UIFixture(new Vector2(540, 960));
        var full = UIFactory.CreateRect(ui.Root, "Full");
        full.Stretch();
        var corner = UIFactory.CreateRect(ui.Root, "Corner", new Vector2(200, 100));
        // Anchoring and pivoting at the upper right keeps the rectangle in that corner when the
        // window changes.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = new Vector2(1, 1);
        ui.Start();
        UIFixture.AssertRect(new Rect(0, 0, 540, 960), full.WorldBounds);
        UIFixture.AssertRect(new Rect(440, 0, 100, 50), corner.WorldBounds);

        ui.UI.ScreenSize = new Vector2(720, 1280);
        // The new size is read back only after a frame. The scale goes from 0.5 to 720 / 1080 =
        // 0.667, so the 200 × 100 corner grows from 100 × 50 to 133.333 × 66.667.
        ui.Host.Step();

        UIFixture.AssertRect(new Rect(0, 0, 720, 1280), full.WorldBounds);
        UIFixture.AssertRect(new Rect(720 - 133.333f, 0, 133.333f, 66.667f), corner.WorldBounds, 0.01f);
    }
}

internal sealed class Vector2EqualityWithTolerance(float tolerance = 0.01f) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and equal values must share a hash code, so a
    /// constant is used; a hash of the coordinates would break that rule.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}

internal sealed class Vector3EqualityWithTolerance(float tolerance = 0.01f) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Constant for the same reason as in the Vector2 comparer.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
