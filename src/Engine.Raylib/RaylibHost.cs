using System.Numerics;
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

    private readonly InputState _input;
    private readonly ApplicationServices _application;
    private readonly RaylibHostOptions _options;
    private Scene _scene;
    private FontLibrary? _fonts;
    private TextureCache? _textures;
    private UIRenderer? _renderer;
    private IDisposable? _tweens;

    public RaylibHost(Scene scene, InputState input, ApplicationServices application, RaylibHostOptions options)
    {
        _scene = scene;
        _input = input;
        _application = application;
        _options = options;
    }

    public int FramesRun { get; private set; }

    public bool ScreenshotSaved { get; private set; }

    /// <summary>Opens the window, runs until it closes or the frames are done, then quits and closes it.</summary>
    public void Run()
    {
        var fontPath = _options.FontPath ?? Path.Combine(_options.ContentRoot, "fonts", "DejaVuSans.ttf");
        try
        {
            RaylibWindow.Open(_options.Width, _options.Height, _options.Title, _options.VSync, _options.TargetFps);
            _fonts = new FontLibrary(fontPath);
            var ui = Attach(_scene);
            Loop(ui);
        }
        finally
        {
            _application.RaiseQuitRequested();
            _scene.End();
            Detach();
            _fonts?.Dispose();
            if (RL.IsWindowReady()) RaylibWindow.Close();
        }
    }

    /// <summary>Draws <paramref name="scene"/> from now on, with textures read afresh; starts it if it is not.</summary>
    private UISystem Attach(Scene scene)
    {
        _scene = scene;
        // Tweens made without a target join this scene's runner, as in the headless host.
        _tweens = TweenRunner.Use(scene);
        _textures = new TextureCache(_options.ContentRoot);
        _renderer = new UIRenderer(_textures, _fonts!);
        var ui = UISystem.For(scene);
        ui.TextMetrics = _fonts!.Metrics;
        ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        if (!scene.IsStarted) scene.Start();
        return ui;
    }

    private void Detach()
    {
        _renderer?.Dispose();
        _textures?.Dispose();
        _tweens?.Dispose();
        (_renderer, _textures, _tweens) = (null, null, null);
    }

    private void Loop(UISystem ui)
    {
        var device = new RaylibInput(_input);
        bool focused = RL.IsWindowFocused();
        if (!focused) _application.RaiseFocusChanged(false);
        // A scripted run ends when its script does, so its picture is taken then; a free run is pictured at a fixed frame.
        var screenshotFrame = _options.ScreenshotPath == null || (_options.Frames == null && _options.ShouldStop != null)
            ? -1
            : _options.Frames ?? ScreenshotFrameWithoutCount;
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

            ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
            device.Poll();
            _options.BeforeFrame?.Invoke();
            if (_options.ReplaceScene?.Invoke(_scene) is { } next && next != _scene)
            {
                _scene.End();
                Detach();
                ui = Attach(next);
            }

            _scene.Step(Math.Clamp(RL.GetFrameTime(), 0f, MaxDeltaSeconds));
            _input.BeginFrame();

            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            ui.Prepare();
            _renderer!.Draw(ui);
            FocusRing.Draw(_scene.GetSystem<KeyboardFocus>());
            FramesRun++;
            if (FramesRun == screenshotFrame || (screenshotFrame < 0 && _options.ScreenshotPath != null && _options.ShouldStop?.Invoke() == true))
            {
                SaveScreenshot();
            }
            RL.EndDrawing();
        }
    }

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
