using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Opens and closes the native window.</summary>
public static class RaylibWindow
{
    public static void Open(int width, int height, string title, bool vsync, int targetFps)
    {
        // Without a display the native library fails badly inside window creation, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("There is no display to open the window on: run under xvfb-run, or use --headless.");
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        RL.SetWindowMinSize(180, 320);
        // Escape belongs to the game (it closes windows), not to the window.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(targetFps);
    }

    public static void Close() => RL.CloseWindow();

    /// <summary>Shows a frame that says the game is loading, in Raylib's own font (no font file is needed yet).</summary>
    public static void DrawLoadingFrame()
    {
        const string text = "Loading...";
        var size = Math.Max(20, RL.GetScreenHeight() / 30);
        RL.BeginDrawing();
        RL.ClearBackground(new Color(24, 28, 40, 255));
        var width = RL.MeasureText(text, size);
        RL.DrawText(text, (RL.GetScreenWidth() - width) / 2, (RL.GetScreenHeight() - size) / 2, size, new Color(220, 220, 230, 255));
        RL.EndDrawing();
    }

    /// <summary>Saves what has been drawn of the current frame as a PNG; call it before the frame ends.</summary>
    public static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        // Draw calls are batched: flush them, or the last ones would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, full)) throw new IOException($"The screenshot could not be written to {full}.");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
