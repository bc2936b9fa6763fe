/*
 * Drives small UI widgets through a scene with simulated pointer input and frame steps: a text
 * link, a background tiling calculator, a rotator, an animated button and an area skipper. The
 * constructor passes one InputState and one RecordingLauncher to the scene, so a test can feed
 * pointer events in and read launched addresses out without opening a browser. Each test builds
 * its widget under the shared canvas, starts the scene and then steps it.
 */
using System.Numerics;
using System.Reflection;
using Cratelore.Global;
using Cratelore.Global.SkippingSystem;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Platform;
using Engine.UI;

namespace Cratelore.Tests.UI;

public class WidgetTests
{
    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<string> Opened { get; } = new();

        /// <summary>
        /// Reports success after recording, so the widget sees a launch that worked.
        /// </summary>
        public bool Launch(Uri address)
        {
            Opened.Add(address.ToString());
            return true;
        }
    }

    private readonly InputState _input = new();
    private readonly RecordingLauncher _launcher = new();
    private readonly Scene _scene;
    private readonly Canvas _canvas;

    public WidgetTests()
    {
        _scene = new Scene(_input, new ApplicationServices(Path.GetTempPath(), SystemLanguage.English, _launcher));
        _canvas = UIFactory.CreateCanvas(_scene, "Canvas");
    }

    /// <summary>
    /// The press and the release each get a scene step of their own, with BeginFrame after it, so
    /// the scene can read each event before the next input frame begins.
    /// </summary>
    private void Tap(Vector2 point)
    {
        _input.PressPointer(point);
        _scene.Step(0.1f);
        _input.BeginFrame();
        _input.ReleasePointer(point);
        _scene.Step(0.1f);
        _input.BeginFrame();
    }

    [Fact]
    public void WebLinkOpensItsAddressOnlyForItsOwnTag()
    {
        var label = UIFactory.CreateText(_canvas.SceneObject, "Terms", "<link=\"terms\">Terms</link> and <link=\"privacy\">Privacy</link>", 40, new Vector2(1000, 100));
        label.RaycastTarget = true;
        var urls = new UrlsHolder { _urlInfos = new[] { new UrlInfo("terms", "https://example.org/terms"), new UrlInfo("mail", "mailto:someone@example.org") } };
        var link = label.SceneObject.AddComponent<ClickableTextWebLink>();
        link._clickableText = label;
        link._urlsHolder = urls;
        link._tagLinkID = "terms";
        link._urlID = "terms";
        _scene.Start();
        _scene.Step(0.1f);
        // Text layout decides where the links lie, so a row of screen points is searched instead
        // of using fixed positions. First throws if no point fits, which fails the test rather
        // than tapping in the wrong place.
        var points = Enumerable.Range(0, 540).Select(x => new Vector2(x, 462)).ToArray();
        var onTerms = points.First(p => label.FindLinkIdAt(p) == "terms");
        var onPrivacy = points.First(p => label.FindLinkIdAt(p) == "privacy");
        var onPlain = points.First(p => p.X > onTerms.X && label.FindLinkIdAt(p) == null && label.RectTransform.ContainsScreenPoint(p));

        // The other link and the text without a link are tapped first; one recorded address after
        // three taps shows that they opened nothing.
        Tap(onPrivacy);
        Tap(onPlain);
        Tap(onTerms);
        Assert.Equal(new[] { "https://example.org/terms" }, _launcher.Opened);

        // Only web addresses are opened.
        link._urlID = "mail";
        Tap(onTerms);
        Assert.Single(_launcher.Opened);
    }

    /// <summary>
    /// The longer side divided by the shorter goes to its own axis and the other axis gets 1: 1920
    /// / 1080 gives x 1.7778, and the portrait size gives the same for y.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.7778f, 1f)]
    [InlineData(1080, 1920, 1f, 1.7778f)]
    [InlineData(500, 500, 1f, 1f)]
    public void TilingFollowsTheShapeOfTheImageOnce(float width, float height, float x, float y)
    {
        var image = UIFactory.CreateImage(_canvas.SceneObject, "Background", Color.White, new Vector2(width, height));
        var materials = new[] { new Material(), new Material() };
        var tiling = image.SceneObject.AddComponent<UIAliveBackgroundTilingCalculator>();
        tiling._image = image.RectTransform;
        tiling._materials = materials;
        _scene.Start();
        _scene.Step(0.1f);

        Assert.All(materials, m => Assert.Equal(new Vector2(x, y), m.MainTextureScale, new Vector2Tolerance(1e-3f)));

        // The new shape must be ignored. The landscape case shows it best: a second calculation
        // would bring x down from 1.7778 to 1.
        image.RectTransform.SizeDelta = new Vector2(10, 1000);
        _scene.Step(0.1f);
        Assert.Equal(x, materials[0].MainTextureScale.X, 3);
    }

    [Fact]
    public void RotatorSpinsWhileActiveAndAnExtraStartDoublesTheSpeed()
    {
        var spinner = UIFactory.CreateRect(_canvas.SceneObject, "Rays");
        var rotatorObject = _canvas.SceneObject.CreateChild("Rotator");
        var rotator = rotatorObject.AddComponent<ComplexRotator>();
        rotator._toRotate = new[] { spinner };
        rotator._rotationSpeed = new Vector3(0, 0, 90);
        _scene.Start();
        for (var i = 0; i < 10; i++) _scene.Step(0.1f);
        var afterOne = spinner.LocalEulerAngles.Z;
        Assert.InRange(afterOne, 89f, 91f);

        // StartRotation is not public, hence the reflection. A spin from the scene's start is
        // already running, so two now run at once.
        typeof(ComplexRotator).GetMethod("StartRotation", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(rotator, null);
        for (var i = 0; i < 10; i++) _scene.Step(0.1f);
        // The extra spin takes its first step at once, with the last frame's duration: 9 + 2 × 90.
        Assert.InRange(spinner.LocalEulerAngles.Z - afterOne, 188.9f, 189.1f);

        rotatorObject.SetActive(false);
        var stopped = spinner.LocalEulerAngles.Z;
        _scene.Step(0.1f);
        Assert.Equal(stopped, spinner.LocalEulerAngles.Z);

        rotatorObject.SetActive(true);
        for (var i = 0; i < 10; i++) _scene.Step(0.1f);
        // Deactivating ended both spins and activating starts one: 9 degrees at once and 90 over
        // ten frames make 99. The angle passes 360 here (279 + 99), so the check relies on Z not
        // being wrapped.
        Assert.InRange(spinner.LocalEulerAngles.Z - stopped, 98.9f, 99.1f);
    }

    [Fact]
    public void ACopyOfARotatorReadiedAtTheStartSpinsItsOwnTransformsOnly()
    {
        var rotatorObject = _canvas.SceneObject.CreateChild("Rays");
        var spinner = UIFactory.CreateRect(rotatorObject, "Ray");
        var rotator = rotatorObject.AddComponent<ComplexRotator>();
        rotator._toRotate = new[] { spinner };
        rotator._rotationSpeed = new Vector3(0, 0, 90);
        _scene.Start();
        ((IAwakeListenable)rotator).OnSceneAwake();

        // The ray is a child of the copied object, so the copy gets a ray of its own, and its
        // _toRotate must point there.
        var copy = _scene.Container.Resolve<Engine.Injection.IInstantiator>().Instantiate(rotator, _canvas.SceneObject);
        for (var i = 0; i < 10; i++) _scene.Step(0.1f);

        // Each spins its own ray once a frame: a copy sharing its original's spin would turn the original's ray twice.
        Assert.NotSame(spinner, copy._toRotate[0]);
        Assert.InRange(spinner.LocalEulerAngles.Z, 89f, 91f);
        Assert.InRange(copy._toRotate[0].LocalEulerAngles.Z, 89f, 91f);
    }

    [Fact]
    public void AnimatedButtonShrinksWhileHeldAndSpringsBackAfterClicking()
    {
        var image = UIFactory.CreateImage(_canvas.SceneObject, "Mine", Color.White, new Vector2(400, 200));
        var button = image.SceneObject.AddComponent<AnimatedButton>();
        button._animDuration = 0.2f;
        button._pressScale = new Vector3(0.8f, 0.8f, 1);
        button._pressEaseType = Engine.Tweens.Ease.Linear;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _scene.Start();
        var centre = new Vector2(270, 480);

        _input.PressPointer(centre);
        // Four frames make 0.4 s, twice the animation's duration, so the scale has settled at the
        // pressed value before it is checked.
        for (var i = 0; i < 4; i++)
        {
            _scene.Step(0.1f);
            _input.BeginFrame();
        }

        Assert.Equal(0.8f, image.RectTransform.LocalScale.X, 3);
        _input.ReleasePointer(centre);
        for (var i = 0; i < 4; i++)
        {
            _scene.Step(0.1f);
            _input.BeginFrame();
        }

        Assert.Equal(1f, image.RectTransform.LocalScale.X, 3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AreaSkipperSkipsOnlyWhenItsAreaIsPressed()
    {
        var area = UIFactory.CreateImage(_canvas.SceneObject, "Area", Color.White, new Vector2(200, 200));
        var skipper = area.SceneObject.AddComponent<AreaTouchSkipper>();
        var step = _canvas.SceneObject.CreateChild("Step").AddComponent<SkippingTests.JournalSkippable>();
        skipper.SetSkippable(step);
        _scene.Start();

        // The first tap lands outside the area and the second inside it, so the two together must
        // leave a single skip in the journal.
        Tap(new Vector2(10, 10));
        Tap(new Vector2(270, 480));
        Assert.Equal(new[] { "Step.skip" }, step.Journal);
    }

    private sealed class Vector2Tolerance : IEqualityComparer<Vector2>
    {
        private readonly float _tolerance;

        public Vector2Tolerance(float tolerance) => _tolerance = tolerance;

        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= _tolerance && MathF.Abs(a.Y - b.Y) <= _tolerance;

        /// <summary>
        /// Vectors that are equal within a tolerance can't in general be given matching hashes, so
        /// one constant hash keeps the contract with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
