/*
 * Checks what FirstScreenContents.Of reports for a scene at a given window size: the pixel sizes
 * of its texts and the paths of its sprites. Each test builds a scene that mixes entries that must
 * count with entries that must not, calls Of once and compares the whole list, so an extra,
 * missing or reordered entry fails.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Raylib;
using Engine.UI;

namespace Cratelore.Tests.Drawing;

public sealed class FirstScreenContentsTests
{
    private static readonly Vector2 Window = new(540, 960);

    [Fact]
    public void TextSizesAreTheCanvasScaledPixelSizesOfActiveTextsInDrawingOrder()
    {
        var scene = new Scene();
        var overlay = UIFactory.CreateCanvas(scene, "Overlay");
        // Created first but sorted above the other canvas, so its 30 × 1.164 × 0.5 = 17 px comes
        // last in the expected list.
        overlay.SortingOrder = 5;
        UIFactory.CreateText(overlay.SceneObject, "Banner", "Saved", 30);
        var canvas = UIFactory.CreateCanvas(scene, "Canvas").SceneObject;
        // At 540 × 960 the canvas is drawn at half its 1080 × 1920 reference: 60 → 60 × 1.164 × 0.5 = 35 px.
        UIFactory.CreateText(canvas, "Title", "Cratelore", 60);
        UIFactory.CreateText(canvas, "Count", "12", 40);
        // A second 40 gives 23 px again, and a size is listed once.
        UIFactory.CreateText(canvas, "Same size", "7", 40);
        var doubled = UIFactory.CreateRect(canvas, "Doubled");
        // The parent's scale counts too: 40 × 2 × 1.164 × 0.5 = 46.56, so 47 px.
        doubled.LocalScale = new Vector3(2, 2, 1);
        UIFactory.CreateText(doubled.SceneObject, "Big", "!", 40);
        // From here on nothing may be reported. Each font size is used nowhere else, so a text let
        // in by mistake, such as 90 → 52 px, shows in the list.
        UIFactory.CreateText(canvas, "Hidden", "x", 90).SceneObject.SetActive(false);
        UIFactory.CreateText(canvas, "Switched off", "x", 100).Enabled = false;
        UIFactory.CreateText(canvas, "Invisible", "x", 110).Color = new Color(1, 1, 1, 0);
        UIFactory.CreateText(canvas, "Empty size", "x", 0);
        var collapsed = UIFactory.CreateRect(canvas, "Collapsed");
        collapsed.LocalScale = Vector3.Zero;
        UIFactory.CreateText(collapsed.SceneObject, "Growing", "x", 70);
        var loose = scene.CreateObject("Outside any canvas");
        loose.AddComponent<RectTransform>();
        loose.AddComponent<TextLabel>().FontSize = 120;

        var contents = FirstScreenContents.Of(scene, Window);

        Assert.Equal(new[] { 35, 23, 47, 17 }, contents.TextSizes);
    }

    [Fact]
    public void SpritePathsAreThoseOfActiveImagesAndRenderersEachOnce()
    {
        var scene = new Scene();
        var canvas = UIFactory.CreateCanvas(scene, "Canvas").SceneObject;
        UIFactory.CreateImage(canvas, "Icon", Color.White).Sprite = new Sprite("sprites/icon.png");
        // A separate Sprite object with the same path, so repeats must be merged by path.
        UIFactory.CreateImage(canvas, "Same icon", Color.White).Sprite = new Sprite("sprites/icon.png");
        UIFactory.CreateImage(canvas, "Plain", Color.White);
        var window = UIFactory.CreateRect(canvas, "Closed window");
        window.SceneObject.SetActive(false);
        UIFactory.CreateImage(window.SceneObject, "Window art", Color.White).Sprite = new Sprite("sprites/window.png");
        scene.CreateObject("World").AddComponent<SpriteRenderer>().Sprite = new Sprite("sprites/ground.png");

        var contents = FirstScreenContents.Of(scene, Window);

        Assert.Equal(new[] { "sprites/icon.png", "sprites/ground.png" }, contents.SpritePaths);
    }
}
