/*
 * Checks where a grid layout puts its cells, how its height drives a scroll view around it, and
 * that an unchanged grid costs nothing while it scrolls. The tests share one grid setup from the
 * Grid helper: three columns, cells of 100 × 50, a spacing of 5 and 8, and a different padding on
 * each side. Cells therefore repeat every 105 across and every 58 down, and the expected
 * rectangles and heights are worked out from these numbers. After a change to the children,
 * Prepare has to run before sizes are read.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public class GridLayoutTests
{
    [Fact]
    public void CellsFillTheRowsInChildOrderFromTheTopLeftSkippingInactiveChildren()
    {
        using var ui = new UIFixture();
        // The grid spans 340..740 across and 810..1110 down.
        var rect = UIFactory.CreateRect(ui.Root, "Grid", new Vector2(400, 300));
        var grid = Grid(rect.SceneObject);
        var children = Enumerable.Range(0, 8).Select(i => UIFactory.CreateRect(rect.SceneObject, $"C{i}", new Vector2(30, 30))).ToArray();
        children[3].SceneObject.SetActive(false);
        ui.Start();

        // Position in this list, not in the full child list, decides the cell: with C3 inactive,
        // C4 takes cell 3, the first of the second row.
        var laidOut = children.Where(c => c.SceneObject.ActiveSelf).ToArray();
        for (var cell = 0; cell < laidOut.Length; cell++)
        {
            var (column, row) = (cell % 3, cell / 3);
            UIFixture.AssertRect(new Rect(340 + 10 + column * 105, 810 + 30 + row * 58, 100, 50), laidOut[cell].WorldBounds);
        }

        // The inactive child keeps its own size and stays centred in the grid's rectangle.
        UIFixture.AssertRect(new Rect(525, 945, 30, 30), children[3].WorldBounds);
        // Padding is left 10, right 20, top 30 and bottom 40. Seven active cells need three rows,
        // giving 340 × 236.
        Assert.Equal(new Vector2(10 + 3 * 100 + 2 * 5 + 20, 30 + 3 * 50 + 2 * 8 + 40), grid.PreferredSize);
    }

    [Fact]
    public void AVerticalScrollViewsContentGrowsWithTheRowsOfAGridInsideIt()
    {
        using var ui = new UIFixture();
        var scroll = UIFactory.CreateScrollView(ui.Root, "List", new Vector2(400, 300), horizontal: false, Color.White, spacing: 10);
        var content = scroll.Content!;
        UIFactory.CreateRect(content.SceneObject, "Caption", new Vector2(400, 60));
        var rect = UIFactory.CreateRect(content.SceneObject, "Grid", new Vector2(400, 0));
        var grid = Grid(rect.SceneObject);
        // The grid's rectangle was created with height 0; the fitter gives it the preferred
        // height, which the content then adds up.
        rect.SceneObject.AddComponent<ContentSizeFitter>().FitHeight = true;
        var cells = Enumerable.Range(0, 7).Select(i => UIFactory.CreateRect(rect.SceneObject, $"C{i}")).ToList();
        ui.Start();

        // Caption 60, spacing 10 and a grid of 236 for three rows make 306.
        Assert.Equal(60 + 10 + 30 + 3 * 50 + 2 * 8 + 40, content.Size.Y);

        // Ten cells need a fourth row, which adds 50 + 8 and brings the content to 364.
        cells.Add(UIFactory.CreateRect(rect.SceneObject, "C7"));
        cells.Add(UIFactory.CreateRect(rect.SceneObject, "C8"));
        cells.Add(UIFactory.CreateRect(rect.SceneObject, "C9"));
        ui.UI.Prepare();
        Assert.Equal(60 + 10 + 30 + 4 * 50 + 3 * 8 + 40, content.Size.Y);
        // The last cell sits in the fourth row, below the caption and the spacing.
        UIFixture.AssertRect(new Rect(rect.WorldBounds.X + 10, content.WorldBounds.Y + 70 + 30 + 3 * 58, 100, 50), cells[9].WorldBounds);

        // Nine active cells fit in three rows again, and the next child moves up into the first
        // cell.
        cells[0].SceneObject.SetActive(false);
        ui.UI.Prepare();
        Assert.Equal(60 + 10 + 30 + 3 * 50 + 2 * 8 + 40, content.Size.Y);
        UIFixture.AssertRect(new Rect(rect.WorldBounds.X + 10, content.WorldBounds.Y + 70 + 30, 100, 50), cells[1].WorldBounds);
    }

    [Fact]
    public void AnUnchangedGridIsNotPlacedAgainNorAllocatesWhileItsScrollViewScrolls()
    {
        using var ui = new UIFixture();
        var scroll = UIFactory.CreateScrollView(ui.Root, "List", new Vector2(400, 300), horizontal: false, Color.White);
        // The content comes with a vertical layout of its own. It has to go first, so that the
        // grid alone arranges these children.
        ui.Scene.DestroyImmediate(scroll.Content!.SceneObject.GetComponent<VerticalLayoutGroup>()!);
        var grid = Grid(scroll.Content.SceneObject);
        for (var i = 0; i < 30; i++) UIFactory.CreateImage(scroll.Content.SceneObject, $"C{i}", Color.White);
        ui.Start();
        ui.Host.Step();
        var arrangements = grid.Arrangements;

        // The first pass may size buffers once for every position; the second must allocate nothing.
        Scroll(scroll, ui);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs through the same positions as the first pass, so no buffer should have to grow.
        Scroll(scroll, ui);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(arrangements, grid.Arrangements);
        Assert.Equal(30 + 10 * 50 + 9 * 8 + 40, scroll.Content.Size.Y);
    }

    /// <summary>
    /// Moves the normalized position from 1 down to 0.05 in twenty steps, with a full frame and a
    /// Prepare at each, so both the step and the layout are measured.
    /// </summary>
    private static void Scroll(ScrollRect scroll, UIFixture ui)
    {
        for (var i = 0; i < 20; i++)
        {
            scroll.VerticalNormalizedPosition = 1 - i / 20f;
            ui.Host.Step();
            ui.UI.Prepare();
        }
    }

    private static GridLayoutGroup Grid(SceneObject o)
    {
        var grid = o.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(5, 8);
        // Four different values, so that a mix-up of two sides would change the expected
        // rectangles or sizes.
        grid.Padding = new Padding(10, 20, 30, 40);
        grid.ColumnCount = 3;
        return grid;
    }
}
