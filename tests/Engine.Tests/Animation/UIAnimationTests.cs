/*
 * Checks that animation data and tweens move live UI objects as a scene is stepped. One test
 * writes a controller and a clip as JSON into a temporary folder, loads them through an
 * AssetDatabase and lets an Animator on a panel play them. The other ties a tween to a rectangle
 * through a getter and a setter. Both build their objects, start the scene, step it in 0.1 s
 * frames and then compare properties, so the expected numbers follow from the count of steps.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Animation;

/// <summary>Clips and tweens on the real UI types, reached by name and through getter/setter pairs.</summary>
public sealed class UIAnimationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's files.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("ui-animation").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void AClipAnimatesRectanglesImagesAndCanvasGroupsByName()
    {
        File.WriteAllText(Path.Combine(_root, "PopController.json"), """
            { "$type": "Engine.Animation.AnimatorController", "_states": [ { "_name": "Pop", "_clip": "PopClip" } ] }
            """);
        // Where a curve has two keys, the tangents equal the slope between them, which makes it a
        // straight line; a single key holds a constant. Curves without _path act on the object
        // carrying the Animator, while "Icon" reaches its child.
        File.WriteAllText(Path.Combine(_root, "PopClip.json"), """
            { "$type": "Engine.Animation.AnimationClip",
              "_curves": [
                { "_component": "RectTransform", "_property": "AnchoredPosition.y", "_curve": { "_keys": [ { "_time": 0, "_value": 0, "_outTangent": 100 }, { "_time": 1, "_value": 100, "_inTangent": 100 } ] } },
                { "_component": "RectTransform", "_property": "LocalScale.x", "_curve": { "_keys": [ { "_time": 0, "_value": 2 } ] } },
                { "_component": "RectTransform", "_property": "LocalEulerAngles.z", "_curve": { "_keys": [ { "_time": 0, "_value": 0, "_outTangent": 90 }, { "_time": 1, "_value": 90, "_inTangent": 90 } ] } },
                { "_component": "CanvasGroup", "_property": "Alpha", "_curve": { "_keys": [ { "_time": 0, "_value": 0, "_outTangent": 1 }, { "_time": 1, "_value": 1, "_inTangent": 1 } ] } },
                { "_path": "Icon", "_component": "Graphic", "_property": "Color.a", "_curve": { "_keys": [ { "_time": 0, "_value": 0.25 } ] } } ] }
            """);
        var assets = new AssetDatabase(_root, typeof(AnimatorController).Assembly);
        var scene = new Scene();
        var canvas = UIFactory.CreateCanvas(scene, "Canvas");
        var panel = UIFactory.CreateRect(canvas.SceneObject, "Panel", new Vector2(200, 200));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var icon = UIFactory.CreateImage(panel.SceneObject, "Icon", Color.Red);
        panel.SceneObject.AddComponent<Animator>().Controller = assets.Load<AnimatorController>("PopController");
        scene.Start();

        for (var i = 0; i < 5; i++) scene.Step(0.1f);

        // The first step shows the clip at time 0, so five steps reach 0.4 s rather than 0.5: 100
        // * 0.4 = 40 here, and 90 * 0.4 = 36 for the angle.
        Assert.Equal(40f, panel.AnchoredPosition.Y, 3);
        // The curve drives x alone, so y and z must keep their 1.
        Assert.Equal(new Vector3(2, 1, 1), panel.LocalScale);
        Assert.Equal(36f, panel.LocalEulerAngles.Z, 3);
        Assert.Equal(0.4f, group.Alpha, 3);
        Assert.Equal(Color.Red.WithAlpha(0.25f), icon.Color);
        scene.End();
    }

    [Fact]
    public void ATweenOfAUIPropertyIsOneLineAndDiesWithItsRectangle()
    {
        var scene = new Scene();
        var canvas = UIFactory.CreateCanvas(scene, "Canvas");
        var rect = UIFactory.CreateRect(canvas.SceneObject, "Panel");
        scene.Start();

        Tweening.To(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, new Vector2(100, 50), 1f);
        for (var i = 0; i < 5; i++) scene.Step(0.1f);
        // Unlike the clip, the tween already advances in the first step: 5 * 0.1 s is half of its
        // 1 s duration.
        Assert.Equal(new Vector2(50, 25), rect.AnchoredPosition);

        rect.SceneObject.Destroy(); // gone at the end of the next frame; its tween dies in the frame after
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(0, TweenRunner.Of(scene).Count);
        scene.End();
    }
}
