using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Composition;
using Cratelore.Global.UI;
using Cratelore.Tests.MainMenu;

namespace Cratelore.Tests.Presentation;

/// <summary>Plays the box presentation of a running main scene as a player would: a tap in the middle of the window, then a short look.</summary>
internal static class PresentationDriver
{
    public const string Layer = "Canvas/" + PresentationBuilder.LayerName;
    public const string Windows = Layer + "/Windows";
    public const string Counters = Layer + "/RemainingItemsCounters";
    public const string Summary = Windows + "/" + ResultsWindowBuilder.WindowName;
    public static readonly Vector2 Middle = new(270, 480);

    public static bool IsPresenting(this MenuRun run) => run.Get<PresentationInputGuard>(Layer).IsPresenting;

    /// <summary>Closes the welcome window of a fresh record, so that only the presentation is in front of the menu.</summary>
    public static void Welcome(this MenuRun run)
    {
        run.Press("Canvas/Windows/WelcomeWindowCanvas/WelcomeWindow/Panel/ContinueButton");
        run.Settle();
    }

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

    /// <summary>
    /// Taps through like <see cref="TapThrough"/>, noting each window of the presentation as it opens with the
    /// counter shown beside it once the frame is over; <paramref name="atSummary"/> looks at the open summary.
    /// </summary>
    public static List<PresentationStep> TapThroughNoting(this MenuRun run, Action? atSummary = null, int maxTaps = 80)
    {
        var steps = new List<PresentationStep>();
        var pending = new List<int>();
        var windows = run.Scene.FindComponents<Window>(includeInactive: true).Where(w => w.SceneObject.Path.StartsWith(Windows + "/", StringComparison.Ordinal)).ToList();
        var listeners = windows.Select(window => (window, listener: (Action)(() =>
        {
            pending.Add(steps.Count);
            steps.Add(new PresentationStep(window.Name, null, null));
        }))).ToList();
        foreach (var (window, listener) in listeners) window.OnOpened += listener;
        // The window opened by the press before this call is the first step.
        foreach (var window in windows.Where(window => window.SceneObject.ActiveSelf)) listeners.Single(pair => pair.window == window).listener();
        var holder = run.Get<RemainingItemsPanelsHolder>(Counters);
        var summarySeen = false;
        try
        {
            for (var taps = 0; run.IsPresenting(); taps++)
            {
                Assert.True(taps < maxTaps, $"The presentation is still running after {maxTaps} taps.");
                run.Host.Tap(Middle);
                for (var frame = 0; frame < 30 && run.IsPresenting(); frame++)
                {
                    run.Host.Step();
                    foreach (var index in pending)
                    {
                        var shown = holder._panels.Where(panel => panel.SceneObject.ActiveSelf).ToList();
                        steps[index] = steps[index] with { Counter = shown.SingleOrDefault()?.Name, Amount = shown.SingleOrDefault()?.Amount, CountersShown = shown.Count };
                    }

                    pending.Clear();
                    if (summarySeen || !run.Object(Summary).ActiveSelf) continue;
                    summarySeen = true;
                    run.Host.StepSeconds(1.5f);
                    atSummary?.Invoke();
                }
            }
        }
        finally
        {
            foreach (var (window, listener) in listeners) window.OnOpened -= listener;
        }

        return steps;
    }
}

/// <summary>A window of the presentation as it opened: the counter then shown beside it and its amount.</summary>
internal sealed record PresentationStep(string Window, string? Counter, int? Amount, int CountersShown = 0);
