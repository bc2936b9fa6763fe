/*
 * Checks that an instantiated button shares neither listeners, label text nor position with the
 * button it was copied from.
 */
using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public class CloneTests
{
    [Fact]
    public void CopiesOfATemplateHaveTheirOwnListenersTextAndPlace()
    {
        using var ui = new UIFixture();
        var button = UIFactory.CreateButton(ui.Root, "Template", "Original", new Vector2(200, 100), Color.White, Color.Black, 20);
        var templateClicks = 0;
        button.OnClick.AddListener(() => templateClicks++);
        ui.Start();

        // The copy is made after the template has a listener and after the scene has started, so a
        // shared listener would show up as a template click.
        var copy = ui.Scene.Container.Instantiate(button, ui.Root);
        var copyClicks = 0;
        copy.OnClick.AddListener(() => copyClicks++);
        copy.RectTransform.AnchoredPosition = new Vector2(0, 300);
        copy.SceneObject.Find("Label")!.GetComponent<TextLabel>()!.Text = "Copy";
        ui.Host.Step();

        // Anchored y points up and window y down: 300 above the centre (540, 960) is (540, 660),
        // inside the copy alone.
        ui.Tap(new Vector2(540, 660));
        Assert.Equal((0, 1), (templateClicks, copyClicks));
        Assert.Equal(1, button.OnClick.ListenerCount);
        Assert.Equal("Original", button.SceneObject.Find("Label")!.GetComponent<TextLabel>()!.Text);
        UIFixture.AssertRect(new Rect(440, 910, 200, 100), button.RectTransform.WorldBounds);
        UIFixture.AssertRect(new Rect(440, 610, 200, 100), copy.RectTransform.WorldBounds);
    }
}
