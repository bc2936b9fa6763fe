using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Tweens;
using Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs a scene in a native window: one frame per display refresh, the mouse and keyboard as the
/// scene's input, focus changes as focus events, the user interface drawn after every step. When
/// the window is closed or the frames are done, it raises the quit request (the game saves then)
/// and ends the scene.
/// </summary>
public sealed class RaylibHost
{
    private const float MaxDeltaSeconds = 0.1f;
    private const int ScreenshotFrameWithoutCount = 120;
    // Textures loaded ahead in each frame after the first, so that none of those frames is long.
    private const int SpritesLoadedAheadPerFrame = 4;

    private Scene _scene;
    private readonly InputState _input;
    private readonly ApplicationServices _application;
    private readonly RaylibHostOptions _options;
    private bool _windowOpen;
    private IDisposable? _tweens;
    private FontLibrary? _fonts;
    private TextureCache? _textures;
    private UIRenderer? _renderer;
    private UISystem? _ui;
    private RaylibInput? _device;
    private volatile TexturePrefetch? _prefetch;
    private volatile FirstScreenContents? _firstScreen;
    private readonly ManualResetEventSlim _firstScreenRead = new();
    private List<Sprite>? _spritesAhead;
    private TexturePrefetch? _spritesAheadDecoding;
    private int _spritesAheadLoaded;

    public RaylibHost(Scene scene, InputState input, ApplicationServices application, RaylibHostOptions options)
    {
        _scene = scene;
        _input = input;
        _application = application;
        _options = options;
    }

    public int FramesRun { get; private set; }

    public bool ScreenshotSaved { get; private set; }

    /// <summary>
    /// Opens the window at once and shows a loading frame in it, so that the player sees the game
    /// start while its content loads; <see cref="Run"/> opens it when this was not called.
    /// </summary>
    public void OpenWindow()
    {
        if (_windowOpen) return;
        // The loading frame and the first frame show at once instead of waiting for their turn at the frame
        // rate: the loop sets the rate once the first frame is shown.
        RaylibWindow.Open(_options.Width, _options.Height, _options.Title, _options.VSync, targetFps: 0);
        _windowOpen = true;
        StartTimeline.Mark("window opened");
        RaylibWindow.DrawLoadingFrame();
        StartTimeline.Mark("loading frame shown");
    }

    /// <summary>Opens the window, runs until it closes or the frames are done, then quits and closes it.</summary>
    public void Run()
    {
        try
        {
            Begin();
            Loop();
        }
        finally
        {
            End();
        }
    }

    private string FontPath => _options.FontPath ?? Path.Combine(_options.ContentRoot, "fonts", "DejaVuSans.ttf");

    /// <summary>Makes the window ready to draw the scene: fonts, textures, the renderer, and the scene started.</summary>
    public void Begin()
    {
        // Tweens made without a target join this scene's runner, as in the headless host.
        _tweens = TweenRunner.Use(_scene);
        OpenWindow();
        _fonts ??= new FontLibrary(FontPath);
        _device = new RaylibInput(_input);
        Attach(_scene, _prefetch);
    }

    /// <summary>
    /// Uses the time the window waits for <paramref name="building"/> (the scene being built and started on
    /// another thread): opens the font, uploads the first screen's sprites once decoded (see <see cref="PrefetchSprites"/>)
    /// and, while the building goes on, rasterises the atlases its texts need, so that the first frame finds them
    /// ready. Returns at once when the building ends without having read its first screen; a font that cannot be
    /// read is left for <see cref="Begin"/> to report.
    /// </summary>
    public void PrepareWhile(Task building)
    {
        if (!_windowOpen) return;
        try
        {
            _fonts ??= new FontLibrary(FontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        var buildingEnded = ((IAsyncResult)building).AsyncWaitHandle;
        WaitHandle.WaitAny(new[] { _firstScreenRead.WaitHandle, buildingEnded });
        if (_firstScreen == null || _prefetch == null) return;
        // The first frame draws every one of these sprites; those that starting the scene shows may still be decoding, and come with it.
        WaitHandle.WaitAny(new[] { ((IAsyncResult)_prefetch.Decoded).AsyncWaitHandle, buildingEnded });
        _textures ??= new TextureCache(_options.ContentRoot) { Prefetch = _prefetch };
        _textures.UploadPrefetched();
        // Asked for as the first frame's drawing asks, so that the atlases it would rasterise are made now; but only while
        // the scene is still starting, since a text may yet change its size or be emptied, and the first frame knows best.
        foreach (var size in _firstScreen.TextSizes)
        {
            if (building.IsCompleted) break;
            _fonts.GetForDrawing(size);
        }

        StartTimeline.Mark("first screen uploaded");
    }

    /// <summary>Draws <paramref name="scene"/> from now on, with textures read afresh; starts it if it is not.</summary>
    private void Attach(Scene scene, TexturePrefetch? prefetch)
    {
        _scene = scene;
        // The first scene's textures may have been uploaded while it was built.
        _textures ??= new TextureCache(_options.ContentRoot) { Prefetch = prefetch };
        _renderer = new UIRenderer(_textures, _fonts!);
        _ui = UISystem.For(scene);
        _ui.TextMetrics = _fonts!.Metrics;
        _ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        _spritesAhead = null;
        _spritesAheadDecoding?.Dispose();
        _spritesAheadDecoding = null;
        _spritesAheadLoaded = 0;
        if (!scene.IsStarted) scene.Start();
    }

    /// <summary>Ends the scene shown and lets go of what was read for it, for a scene that replaces it.</summary>
    private void Replace(Scene next)
    {
        _scene.End();
        _renderer?.Dispose();
        _textures?.Dispose();
        _textures = null;
        _tweens?.Dispose();
        _tweens = TweenRunner.Use(next);
        Attach(next, null);
    }

    /// <summary>
    /// Starts decoding the sprites of the scene's active images on other threads and notes the text sizes it
    /// draws (see <see cref="FirstScreenContents"/>), so that the first frame finds them ready. Call it on the
    /// thread that builds the scene, before <see cref="Begin"/>: once the scene is built, and again once it has
    /// started, for the sprites that starting it showed.
    /// </summary>
    public void PrefetchSprites()
    {
        var contents = FirstScreenContents.Of(_scene, new Vector2(_options.Width, _options.Height));
        if (_prefetch != null)
        {
            _prefetch.Add(contents.SpritePaths, "started scene's sprites decoded");
            return;
        }

        _prefetch = TexturePrefetch.Start(_options.ContentRoot, contents.SpritePaths);
        _firstScreen = contents;
        _firstScreenRead.Set();
    }

    /// <summary>
    /// Loads the textures that the scene's active components may show later (see <see cref="ISpritesToLoadAhead"/>):
    /// after the first frame their files are decoded on other threads, then a few are handed to the GPU each frame.
    /// </summary>
    private void LoadSpritesAhead()
    {
        if (FramesRun < 1 || _textures == null) return;
        if (_spritesAhead == null)
        {
            _spritesAhead = new List<Sprite>();
            foreach (var o in _scene.AllObjects())
            {
                if (!o.ActiveInHierarchy) continue;
                foreach (var component in o.Components)
                {
                    if (component is ISpritesToLoadAhead ahead) ahead.CollectSpritesToLoadAhead(_spritesAhead);
                }
            }

            _spritesAheadDecoding = TexturePrefetch.Start(_options.ContentRoot, _spritesAhead.Select(sprite => sprite.Path), marksStart: false);
        }

        if (_spritesAheadLoaded == _spritesAhead.Count || _spritesAheadDecoding is { IsDone: false }) return;
        for (var loaded = 0; loaded < SpritesLoadedAheadPerFrame && _spritesAheadLoaded < _spritesAhead.Count; _spritesAheadLoaded++)
        {
            if (_textures.LoadAhead(_spritesAhead[_spritesAheadLoaded], _spritesAheadDecoding)) loaded++;
        }

        if (_spritesAheadLoaded < _spritesAhead.Count) return;
        // The images of sprites loaded before (shown on the first screen, say) were not taken; they go now.
        _spritesAheadDecoding?.Dispose();
        _spritesAheadDecoding = null;
    }

    /// <summary>Whether the sprites the scene may show later are still being loaded ahead (the first frames after the start).</summary>
    public bool IsLoadingAhead => _spritesAhead == null || _spritesAheadLoaded < _spritesAhead.Count;

    /// <summary>When set, the frames' time is split into their parts here (for measurements).</summary>
    public FrameSplit? Split { get; set; }

    /// <summary>The renderer, once <see cref="Begin"/> has made it.</summary>
    public UIRenderer Renderer => _renderer ?? throw new InvalidOperationException("The host has not begun.");

    /// <summary>
    /// One frame as the loop runs it: the device input, the step of <paramref name="deltaSeconds"/>,
    /// then the interface prepared and drawn. <paramref name="beforeEnd"/> runs before the frame is shown.
    /// </summary>
    public void Frame(float deltaSeconds, Action? beforeEnd = null)
    {
        var ui = _ui ?? throw new InvalidOperationException("The host has not begun.");
        ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        _device!.Poll();
        _options.BeforeFrame?.Invoke();
        if (_options.ReplaceScene?.Invoke(_scene) is { } next && next != _scene)
        {
            Replace(next);
            ui = _ui!;
        }

        var split = Split;
        split?.Start();
        _scene.Step(deltaSeconds);
        _input.BeginFrame();
        LoadSpritesAhead();
        split?.StepDone();

        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        split?.BeginDone();
        ui.Prepare();
        split?.LayoutDone();
        _renderer!.Draw(ui);
        FocusRing.Draw(_scene.GetSystem<KeyboardFocus>());
        split?.DrawDone();
        FramesRun++;
        beforeEnd?.Invoke();
        split?.Start();
        RL.EndDrawing();
        split?.ShowDone();
    }

    /// <summary>Raises the quit request (the game saves then), ends the scene and closes the window.</summary>
    public void End()
    {
        _application.RaiseQuitRequested();
        _scene.End();
        _renderer?.Dispose();
        _textures?.Dispose();
        _prefetch?.Dispose();
        _prefetch = null;
        _spritesAheadDecoding?.Dispose();
        _spritesAheadDecoding = null;
        _fonts?.Dispose();
        _renderer = null;
        _textures = null;
        _fonts = null;
        if (_windowOpen && RL.IsWindowReady()) RaylibWindow.Close();
        _windowOpen = false;
        _tweens?.Dispose();
        _tweens = null;
    }

    private void Loop()
    {
        bool focused = RL.IsWindowFocused();
        if (!focused) _application.RaiseFocusChanged(false);
        // A scripted run ends when its script does, so its picture is taken then; a free run is pictured at a fixed frame.
        var screenshotFrame = _options.ScreenshotPath == null || (_options.Frames == null && _options.ShouldStop != null)
            ? -1
            : _options.Frames ?? ScreenshotFrameWithoutCount;
        Action screenshot = () =>
        {
            if (FramesRun == screenshotFrame || (screenshotFrame < 0 && _options.ScreenshotPath != null && _options.ShouldStop?.Invoke() == true))
            {
                SaveScreenshot();
            }
        };
        while (!RL.WindowShouldClose())
        {
            if (_options.Frames is { } limit && FramesRun >= limit) break;
            if (_options.ShouldStop?.Invoke() == true || _options.StopRequested?.Invoke() == true) break;
            FollowDisplayMode();
            bool nowFocused = RL.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                _application.RaiseFocusChanged(focused);
            }

            Frame(Math.Clamp(RL.GetFrameTime(), 0f, MaxDeltaSeconds), _options.ScreenshotPath != null ? screenshot : null);
            if (FramesRun != 1) continue;
            StartTimeline.Mark("first frame shown");
            RL.SetTargetFPS(_options.TargetFps);
            FirstFrameShown?.Invoke();
        }
    }

    /// <summary>Called once the first frame of the scene has been shown (for start-up measurements).</summary>
    public Action? FirstFrameShown { get; set; }

    /// <summary>Shows the window borderless over the whole monitor while the game asks for fullscreen.</summary>
    private static void FollowDisplayMode()
    {
        if (Display.Current.Fullscreen != RL.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode)) RL.ToggleBorderlessWindowed();
    }

    private void SaveScreenshot()
    {
        try
        {
            RaylibWindow.SaveScreenshot(_options.ScreenshotPath!);
            ScreenshotSaved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot was not saved: {e.Message}");
        }
    }
}
