/*
 * Checks which interface elements are drawn, in what order and with what alpha, and how much work
 * is repeated to find that out. Each test builds a small tree in a UIFixture, starts it, changes
 * something and reads the names or draw items again. The tests on repeated work take a counter as
 * a baseline once the scene has settled, then compare it after a known number of changes or
 * frames. Draw items are read after a Prepare, which brings them up to date.
 */
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawOrderTests
{
    [Fact]
    public void ParentsComeBeforeChildrenSiblingsInOrderAndLaterCanvasesAbove()
    {
        using var ui = new UIFixture();
        var a1 = UIFactory.CreateImage(ui.Root, "a1", Color.White);
        UIFactory.CreateImage(a1.SceneObject, "a1child", Color.White);
        var a2 = UIFactory.CreateImage(ui.Root, "a2", Color.White);
        var second = UIFactory.CreateCanvas(ui.Scene, "Second");
        UIFactory.CreateImage(second.SceneObject, "b1", Color.White);
        ui.Start();

        Assert.Equal(new[] { "a1", "a1child", "a2", "b1" }, ui.DrawOrder());

        a1.SceneObject.SetAsLastSibling();
        Assert.Equal(new[] { "a2", "a1", "a1child", "b1" }, ui.DrawOrder());

        // Moves the whole first canvas behind its sibling in the hierarchy, so that everything in
        // it is drawn later and therefore above b1.
        ui.Root.SetAsLastSibling();
        Assert.Equal(new[] { "b1", "a2", "a1", "a1child" }, ui.DrawOrder());

        // The sorting order outranks the place in the hierarchy, so the second canvas comes out on
        // top again.
        second.SortingOrder = 1;
        Assert.Equal(new[] { "a2", "a1", "a1child", "b1" }, ui.DrawOrder());

        // Two ways to hide: an inactive object is left out altogether, while a disabled image
        // drops only itself and its child is still drawn.
        a2.SceneObject.SetActive(false);
        a1.Enabled = false;
        Assert.Equal(new[] { "a1child", "b1" }, ui.DrawOrder());
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTree()
    {
        using var ui = new UIFixture();
        var outer = UIFactory.CreateRect(ui.Root, "Outer");
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UIFactory.CreateImage(outer.SceneObject, "Half", Color.White);
        var inner = UIFactory.CreateRect(outer.SceneObject, "Inner");
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        UIFactory.CreateImage(inner.SceneObject, "Quarter", Color.White);
        ui.Start();

        ui.UI.Prepare();
        var items = ui.UI.DrawItems;
        // The rectangles and groups draw nothing themselves, so item 0 is Half and item 1 is
        // Quarter, with 0.5 * 0.5 = 0.25.
        Assert.Equal(0.5f, items[0].Alpha);
        Assert.Equal(0.25f, items[1].Alpha);

        // The inner group now starts afresh from its own 0.5, without the outer factor.
        innerGroup.IgnoreParentGroups = true;
        ui.UI.Prepare();
        Assert.Equal(0.5f, ui.UI.DrawItems[1].Alpha);
    }

    [Fact]
    public void NothingIsRebuiltOrLaidOutAgainWhileNothingChanges()
    {
        using var ui = new UIFixture();
        UIFactory.CreateImage(ui.Root, "Image", Color.White);
        var label = UIFactory.CreateText(ui.Root, "Label", "<#FF0000>Hello</color> world", 30, new System.Numerics.Vector2(300, 100));
        ui.Start();
        // Baselines are taken after the start, so the first build and the first text layout are
        // not counted.
        var builds = ui.UI.StructureBuilds;
        var layouts = label.LayoutCount;

        ui.Host.Step(10);
        Assert.Equal(builds, ui.UI.StructureBuilds);
        Assert.Equal(layouts, label.LayoutCount);

        label.Text = "Changed";
        // Three frames follow one change of text, yet one layout is expected: the change has to be
        // used up by the first of them.
        ui.Host.Step(3);
        Assert.Equal(layouts + 1, label.LayoutCount);
        label.RectTransform.SizeDelta = new System.Numerics.Vector2(200, 100);
        ui.Host.Step();
        Assert.Equal(layouts + 2, label.LayoutCount);
        Assert.Equal(builds, ui.UI.StructureBuilds);
    }

    [Fact]
    public void SwitchingObjectsAndComponentsOnAndOffKeepsTheOrderWithoutRebuildingIt()
    {
        using var ui = new UIFixture();
        var pooled = UIFactory.CreateImage(ui.Root, "Pooled", Color.White);
        UIFactory.CreateImage(pooled.SceneObject, "PooledChild", Color.White);
        // Switched off before the start, so the first build has to give inactive objects a place
        // too; otherwise showing them later would need a rebuild.
        pooled.SceneObject.SetActive(false);
        var after = UIFactory.CreateImage(ui.Root, "After", Color.White);
        ui.Start();
        Assert.Equal(new[] { "After" }, ui.DrawOrder());
        var builds = ui.UI.StructureBuilds;

        pooled.SceneObject.SetActive(true);
        Assert.Equal(new[] { "Pooled", "PooledChild", "After" }, ui.DrawOrder());
        after.Enabled = false;
        Assert.Equal(new[] { "Pooled", "PooledChild" }, ui.DrawOrder());
        pooled.SceneObject.SetActive(false);
        after.Enabled = true;
        Assert.Equal(new[] { "After" }, ui.DrawOrder());
        Assert.Equal(builds, ui.UI.StructureBuilds);

        // A new object does change the structure, and costs exactly one build.
        UIFactory.CreateImage(ui.Root, "Added", Color.White);
        Assert.Equal(new[] { "After", "Added" }, ui.DrawOrder());
        Assert.Equal(builds + 1, ui.UI.StructureBuilds);
    }

    [Fact]
    public void AFrameOfAWindowedHostLaysTheInterfaceOutOnce()
    {
        using var ui = new UIFixture();
        UIFactory.CreateImage(ui.Root, "Image", Color.White);
        ui.Start();
        ui.Host.Step();
        // Leaves no layout pending, so that the count starts from a settled state.
        ui.UI.Prepare();
        var passes = ui.UI.Preparations;

        // As the window host does: step, then prepare the drawing.
        for (var i = 0; i < 5; i++)
        {
            ui.Host.Step();
            ui.UI.Prepare();
        }

        // Five pairs of step and Prepare add five passes, not ten: the two calls share one layout
        // per frame. Three steps with no Prepare between them then add two.
        Assert.Equal(passes + 5, ui.UI.Preparations);
        ui.Host.Step(3);
        Assert.Equal(passes + 7, ui.UI.Preparations);
    }

    [Fact]
    public void ParticleEffectsAreDrawnInHierarchyOrderButNeverHit()
    {
        using var ui = new UIFixture();
        var below = UIFactory.CreateImage(ui.Root, "Below", Color.White, new System.Numerics.Vector2(400, 400));
        var effect = UIFactory.CreateRect(ui.Root, "Sparkles").SceneObject.AddComponent<Engine.Particles.ParticleEffect>();
        UIFactory.CreateImage(ui.Root, "Above", Color.White, new System.Numerics.Vector2(10, 10), new System.Numerics.Vector2(300, 0));
        ui.Start();
        // An effect without live particles is left out of the drawing and appears between its
        // siblings once it has emitted.
        Assert.Equal(new[] { "Below", "Above" }, ui.DrawOrder());

        effect.Emit(3);

        Assert.Equal(new[] { "Below", "Sparkles", "Above" }, ui.DrawOrder());
        // The effect lies over the centre of the window, but the ray passes through to the image
        // below it. Above is small and 300 to the right, so it cannot be the hit.
        Assert.Same(below.SceneObject, ui.UI.Raycast(new System.Numerics.Vector2(540, 960)));
    }
}
