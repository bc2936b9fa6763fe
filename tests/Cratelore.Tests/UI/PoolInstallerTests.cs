/*
 * Checks that the image and transform pool installers fill their pools under the configured roots
 * and make them injectable into other components. The test wires templates, settings and
 * installers by hand, then scene.Start does the binding, filling and injection. NeedsPools
 * receives the pools, and Sparkle counts how often a pooled copy was injected.
 */
using Cratelore.Global.Pooling;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Tests.UI;

public class PoolInstallerTests
{
    private sealed class NeedsPools : Component
    {
        public ImagePool? Images { get; private set; }

        public TransformPool? Transforms { get; private set; }

        /// <summary>
        /// The test never calls this itself, so non-null pools after scene.Start show that
        /// injection ran.
        /// </summary>
        public void Construct(ImagePool images, TransformPool transforms)
        {
            Images = images;
            Transforms = transforms;
        }
    }

    private sealed class Sparkle : Component
    {
        public int Constructed { get; private set; }

        public void Construct(Scene scene) => Constructed++;
    }

    [Fact]
    public void InstallersBindPoolsFilledWithInjectedCopiesUnderTheirRoots()
    {
        var scene = new Scene();
        var canvas = UIFactory.CreateCanvas(scene, "Canvas").SceneObject;
        var templates = scene.CreateDetached("Templates");
        var icon = UIFactory.CreateImage(templates, "Icon", Color.White);
        var coin = UIFactory.CreateRect(templates, "Coin");
        coin.SceneObject.AddComponent<Sparkle>();
        var iconsRoot = canvas.CreateChild("Icons");
        var coinsRoot = canvas.CreateChild("Coins");

        var installers = scene.CreateObject("Installers");
        var images = installers.AddComponent<ImagePoolInstaller>();
        images._template = icon;
        images._poolSettings = new ComponentPoolSettings(3, PoolType.Rigid, iconsRoot);
        var transforms = installers.AddComponent<TransformPoolInstaller>();
        transforms._template = coin;
        transforms._poolSettings = new ComponentPoolSettings(2, PoolType.Flexible, coinsRoot);
        var user = scene.CreateObject("User").AddComponent<NeedsPools>();
        // Counted once the test's own objects exist, so a pooled copy left at the scene's top
        // level by Start would change the number.
        var rootsBefore = scene.Roots.Count;

        scene.Start();

        Assert.Equal(rootsBefore, scene.Roots.Count);
        Assert.Equal(3, user.Images!.AvailableComponentsCount);
        Assert.Equal(3, iconsRoot.Children.Count);
        Assert.All(iconsRoot.Children, c => Assert.False(c.ActiveSelf));
        var flying = user.Transforms!.GetItem()!;
        Assert.Same(coinsRoot, flying.SceneObject.Parent);
        Assert.True(flying.SceneObject.ActiveInHierarchy);
        // Exactly 1 matters: 0 would mean the copy missed injection, 2 that it was injected twice.
        Assert.Equal(1, flying.SceneObject.GetComponent<Sparkle>()!.Constructed);
    }
}
