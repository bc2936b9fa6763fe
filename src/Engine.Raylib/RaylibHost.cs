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

    private readonly Scene _scene;
    private readonly InputState _input;
    private readonly ApplicationServices _application;
    private readonly RaylibHostOptions _options;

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
        FontLibrary? fonts = null;
        TextureCache? textures = null;
        UIRenderer? renderer = null;
        // Tweens made without a target join this scene's runner, as in the headless host.
        using var tweens = TweenRunner.Use(_scene);
        try
        {
            RaylibWindow.Open(_options.Width, _options.Height, _options.Title, _options.VSync, _options.TargetFps);
            fonts = new FontLibrary(fontPath);
            textures = new TextureCache(_options.ContentRoot);
            renderer = new UIRenderer(textures, fonts);
            var ui = UISystem.For(_scene);
            ui.TextMetrics = fonts.Metrics;
            ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
            if (!_scene.IsStarted) _scene.Start();
            Loop(ui, renderer);
        }
        finally
        {
            _application.RaiseQuitRequested();
            _scene.End();
            renderer?.Dispose();
            textures?.Dispose();
            fonts?.Dispose();
            if (RL.IsWindowReady()) RaylibWindow.Close();
        }
    }

    private void Loop(UISystem ui, UIRenderer renderer)
    {
        var device = new RaylibInput(_input);
        var focus = _scene.GetSystem<KeyboardFocus>();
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
            _scene.Step(Math.Clamp(RL.GetFrameTime(), 0f, MaxDeltaSeconds));
            _input.BeginFrame();

            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            ui.Prepare();
            renderer.Draw(ui);
            FocusRing.Draw(focus);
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
