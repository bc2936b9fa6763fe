using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Composition;
using Cratelore.Tests.MainMenu;

namespace Cratelore.Tests.Presentation;

/// <summary>Plays the box presentation of a running main scene as a player would: a tap in the middle of the window, then a short look.</summary>
internal static class PresentationDriver
{
    public const string Layer = "Canvas/" + PresentationBuilder.LayerName;
    public static readonly Vector2 Middle = new(270, 480);

    public static bool IsPresenting(this MenuRun run) => run.Get<PresentationInputGuard>(Layer).IsPresenting;

    /// <summary>A tap (pointer down this frame, up the next), then <paramref name="seconds"/> of play.</summary>
    public static void TapAndWait(this MenuRun run, float seconds = 0.5f)
    {
        run.Host.Tap(Middle);
        run.Host.StepSeconds(seconds);
    }

    /// <summary>Taps until the summary has closed; fails when the presentation does not end within <paramref name="maxTaps"/> taps.</summary>
    public static int TapThrough(this MenuRun run, int maxTaps = 80, float seconds = 0.5f)
    {
        var taps = 0;
        while (run.IsPresenting())
        {
            Assert.True(taps++ < maxTaps, $"The presentation is still running after {maxTaps} taps.");
            run.TapAndWait(seconds);
        }

        return taps;
    }
}
