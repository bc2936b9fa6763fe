/*
 * Sets results on the handlers of a running main scene by hand and calls Handle, with no box
 * opened. Handling queues windows with the openers and fills the summary's panels; starting the
 * chain then plays what was queued. The tests read the counters and panels before the chain
 * starts, and the noted steps or the open summary afterwards.
 */
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Tests.Presentation;

/// <summary>The result handlers of the real scene hand their results to the presentation: openers, counters and summary panels.</summary>
public sealed class ResultHandOffTests
{
    private const string Groups = PresentationDriver.Summary + "/Panel/Groups";

    [Fact]
    public void AHandlerHandledAgainInTheSameOpeningQueuesItsWindowOnceAndKeepsTheSum()
    {
        using var run = new MenuRun();
        run.Welcome();
        var coins = run.Scene.FindComponents<CoinsGenerationResultHandler>().Single();
        coins.Result = new CoinsGenerationResult(40);

        coins.Handle();
        // The second call must replace the first: the counter stays at 1 rather than 2, there is
        // one panel, and the summary reads 40 rather than 80.
        coins.Handle();

        Assert.Equal(1, run.Get<RemainingItemsPanel>(PresentationDriver.Counters + "/CoinsCounter").Amount);
        Assert.Single(Panels<CoinsResultPanel>(run, "Coins"));
        run.Get<BoxWindowOpenersChainBuilder>(PresentationDriver.Layer + "/Chain").StartChain();
        var shown = new List<string>();
        // The panels are read inside the callback, while the summary is open and its amounts have
        // had time to count up.
        run.TapThroughNoting(() => shown.AddRange(Panels<CoinsResultPanel>(run, "Coins").Select(panel => panel._amountText.Text)));
        Assert.Equal(["40"], shown);
    }

    [Fact]
    public void PointsOfAVraskerTheCatalogLacksReachNoWindowAndNoPanel()
    {
        using var saving = new SavingScope();
        var record = new PlayerData();
        record.UnlockedVraskers.Add(new UnlockedVraskerData("GoneName"));
        // Saved before the run is created, so the scene starts with a Vrasker whose name the
        // catalog does not know.
        saving.Store.Save(record);
        using var log = Log.Capture(out var sink, LogLevel.Warning);
        using var run = new MenuRun(saving);
        run.Welcome();
        var points = run.Scene.FindComponents<PowerPointsGenerationResultHandler>().Single();
        var gone = run.Player.GetUnlockedVrasker("GoneName");
        var quenna = run.Player.GetUnlockedVrasker("QuennaName");
        // Keys are compared by reference, so the entries belong to these very record objects. Only
        // the second has a catalog entry.
        points.Result = new PowerPointsGenerationResult(new Dictionary<ValidatableUnlockedVraskerData, int>(ReferenceEqualityComparer.Instance) { [gone] = 5, [quenna] = 7 });

        points.Handle();
        Assert.Equal([run.Assets.Catalog.GetData("QuennaName").Portrait], Panels<PowerPointsResultPanel>(run, "PowerPoints").Select(panel => panel._vraskerPortrait.Sprite));
        run.Get<BoxWindowOpenersChainBuilder>(PresentationDriver.Layer + "/Chain").StartChain();
        var steps = run.TapThroughNoting();

        // No box was opened, so the chain starts with the power points.
        Assert.Equal(["PowerPointsWindow", "ResultsWindow"], steps.Select(step => step.Window));
        // Only one Vrasker's points were queued, so nothing is left once that window is open.
        // Counting the missing one would give 1.
        Assert.Equal(0, steps[0].Amount);
        Assert.Contains(sink.Entries, entry => entry.Message.Contains("\"GoneName\" is not in the catalog"));
    }

    /// <summary>
    /// The summary may still be closed, so inactive objects are searched too, and each panel's own
    /// ActiveSelf then picks those in use. T is only known to be a class, so the cast to Component
    /// goes through object.
    /// </summary>
    private static List<T> Panels<T>(MenuRun run, string group) where T : class =>
        run.Object($"{Groups}/{group}/Scroll/Viewport/Content").GetComponentsInChildren<T>(includeInactive: true)
            .Where(panel => ((Engine.Core.Component)(object)panel).SceneObject.ActiveSelf).ToList();
}
