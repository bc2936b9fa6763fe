using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A headless scene with one canvas on a 1080 × 1920 window, so that a canvas unit is a pixel and
/// the canvas centre is at window pixel (540, 960). Texts are measured with fixed widths.
/// </summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(Vector2? screen = null)
    {
        Host = HeadlessHost.Create(Path.GetTempPath());
        UI = UISystem.For(Host.Scene);
        UI.ScreenSize = screen ?? new Vector2(1080, 1920);
        Canvas = UIFactory.CreateCanvas(Host.Scene, "Canvas");
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public UISystem UI { get; }

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.SceneObject;

    /// <summary>Starts the scene and runs one frame, so that the drawing order exists.</summary>
    public UIFixture Start()
    {
        Host.Start();
        Host.Step();
        return this;
    }

    public void Tap(Vector2 point) => Host.Tap(point);

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/>, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Host.Input.PressPointer(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }

        Host.Input.ReleasePointer(to);
        Host.Step();
    }

    public List<string> DrawOrder()
    {
        UI.Prepare();
        var names = new List<string>();
        foreach (var item in UI.DrawItems) names.Add(item.Drawable.Name);
        return names;
    }

    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance &&
            MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    public void Dispose() => Host.Dispose();
}
