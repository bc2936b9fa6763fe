/*
 * Checks that a settled screen with scrolling, coloured text, a fading group and a button runs its
 * frames without allocating on the calling thread.
 */
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public class UISteadyStateTests
{
    [Fact]
    public void FramesOfAnUnchangingScreenAllocateNothing()
    {
        using var ui = new UIFixture();
        var scroll = UIFactory.CreateScrollView(ui.Root, "List", new System.Numerics.Vector2(400, 300), horizontal: false, Color.White, 8);
        for (var i = 0; i < 20; i++)
        {
            var row = UIFactory.CreateImage(scroll.Content!.SceneObject, $"Row{i}", Color.White, new System.Numerics.Vector2(400, 60));
            UIFactory.CreateText(row.SceneObject, "Text", $"<#FF0000>{i}</color> row", 30, new System.Numerics.Vector2(380, 60));
        }

        // An alpha below 1 on the root makes the group's fading part of the measured work for
        // everything beneath it.
        var group = ui.Root.AddComponent<CanvasGroup>();
        group.Alpha = 0.8f;
        UIFactory.CreateButton(ui.Root, "Button", "Press", new System.Numerics.Vector2(200, 80), Color.White, Color.Black, 30);
        ui.Start();
        ui.Host.Input.MovePointer(new System.Numerics.Vector2(540, 960));

        // Ten frames run first, so that one-time work such as filling caches and growing buffers
        // falls outside the measurement.
        for (var i = 0; i < 10; i++) Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frame()
        {
            ui.Host.Step();
            ui.UI.Prepare();
        }
    }
}
