/*
 * Checks that the trophy road unlocks a Vrasker once the sum of the best trophy counts reaches a
 * step's threshold, and that it does so only once. Two tests start the menu from a stored record
 * and follow the unlock window, at startup and during a box presentation. One drives
 * TrophyRoadUnlocker alone in a headless host with the two-step road from RoadContent. The last
 * checks how loading cleans the step list. Records have to be saved before the run or host is
 * created, because the starting state is read from the store.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Presentation;
using Cratelore.Tests.Support;
using Cratelore.TrophyRoad;
using Cratelore.Vraskers;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Cratelore.Tests.Progression;

/// <summary>The trophy road of the scene content gives Brumble at 100 total trophies.</summary>
public sealed class TrophyRoadTests
{
    private const string Brumble = "BrumbleName";
    private const string UnlockWindow = PresentationDriver.Windows + "/VraskerUnlockWindow";

    /// <summary>
    /// Holds current trophies at 0 and varies only the best counts, so an unlock can come only from
    /// the best counts. QuennaName is the selected one, whose trophies the tests raise later.
    /// </summary>
    private static PlayerData Record(int quennaBest, int mossbackBest) => new()
    {
        Nickname = "Kai",
        SelectedVraskerNameKey = "QuennaName",
        UnlockedVraskers =
        [
            new UnlockedVraskerData("QuennaName") { ActualTrophiesAmount = 0, MaxReachedTrophiesAmount = quennaBest },
            new UnlockedVraskerData("MossbackName") { ActualTrophiesAmount = 0, MaxReachedTrophiesAmount = mossbackBest },
        ],
    };

    [Theory]
    [InlineData(60, 39, false)] // just below: the best counts add up to 99, whatever the trophies held now
    [InlineData(60, 40, true)]
    [InlineData(0, 5000, true)]
    public void ASaveAtOrPastTheThresholdUnlocksAtTheStartAndIsPresentedOnceAcrossRestarts(int quennaBest, int mossbackBest, bool reached)
    {
        using var saving = new SavingScope();
        saving.Store.Save(Record(quennaBest, mossbackBest));
        // Shared by both runs below, so the count after the restart covers the whole sequence.
        var presented = 0;
        // Passed into the run instead of being attached afterwards: the presentation is already
        // under way when the constructor returns, so a later subscription could miss the opening.
        void Count(Engine.Core.Scene scene) => scene.Find(UnlockWindow)!.GetComponent<Cratelore.Global.UI.Window>()!.OnOpened += () => presented++;
        using (var run = new MenuRun(saving, Count))
        {
            Assert.Equal(reached, run.Player.IsVraskerUnlocked(Brumble));
            Assert.Equal(reached, run.IsPresenting());
            run.TapThrough();
            Assert.Equal(reached ? 1 : 0, presented);
            Assert.True(run.Get<Engine.UI.Button>("Canvas/Menu/MiningButton").Press(), "The menu takes no press after the unlock window closed.");
        }

        // The first run has been disposed by now, so the second one starts from what was stored.
        saving.Restart();
        using (var again = new MenuRun(saving, Count))
        {
            again.Host.StepSeconds(1f);
            Assert.False(again.IsPresenting());
            Assert.Equal(reached ? 1 : 0, presented);
            // The two recorded entries plus Brumble: the unlock was stored, and the second start
            // did not add it again.
            Assert.Equal(reached ? 3 : 2, again.Player.UnlockedVraskers.Count);
        }
    }

    [Fact]
    public void TrophiesWonInPlayUnlockAtOnceAndDuringABoxPresentationRightAfterItsSummary()
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(16));
        using var saving = new SavingScope();
        // The best counts total 99, one short of the threshold.
        saving.Store.Save(Record(60, 39));
        using var run = new MenuRun(saving);
        var opened = new List<string>();
        // Inactive objects are included, so windows that are still closed get a handler too and
        // the list shows the full opening order.
        foreach (var window in run.Scene.FindComponents<Cratelore.Global.UI.Window>(includeInactive: true)
                     .Where(w => w.SceneObject.Path.StartsWith(PresentationDriver.Windows + "/", StringComparison.Ordinal)))
        {
            window.OnOpened += () => opened.Add(window.Name);
        }

        run.Press("Canvas/Menu/BoxButtons/FreeBoxButton");
        // Lifts the selected Vrasker's best count from 60 to 61 and the total to 100 while the box
        // presentation is running. The record must change at once, though the window has to wait.
        run.Player.SelectedVrasker.ActualTrophiesAmount = 61;
        Assert.True(run.Player.IsVraskerUnlocked(Brumble), "The record holds the Vrasker as soon as the total reaches the threshold.");
        run.TapThrough();
        var summary = opened.LastIndexOf("ResultsWindow");
        Assert.True(summary >= 0);
        // The unlock window must be the only one to open after the summary, so it neither
        // interrupts the box nor appears twice.
        Assert.Equal(["VraskerUnlockWindow"], opened.Skip(summary + 1));

        // The total is now far past the threshold, but Brumble is already held, so no further
        // window may open.
        run.Player.SelectedVrasker.ActualTrophiesAmount = 500;
        run.Host.StepSeconds(1f);
        Assert.False(run.IsPresenting());
        Assert.Single(opened.Skip(summary + 1));
    }

    [Fact]
    public void OneJumpPastTwoThresholdsUnlocksBothOnceInThresholdOrder()
    {
        using var content = RoadContent(out var road);
        using var saving = new SavingScope();
        saving.Store.Save(Record(10, 0));
        var input = new Engine.Input.InputState();
        var host = new Engine.Hosting.HeadlessHost(new Engine.Core.Scene(input, saving.Application), input, saving.Application);
        var unlocker = host.Scene.CreateObject("Road").AddComponent<TrophyRoadUnlocker>();
        // The config is set directly on the component and must be there before the host starts.
        unlocker._config = road;
        var reached = new List<string>();
        unlocker.OnVraskerReached += vrasker => reached.Add(vrasker.NameKey);
        host.Start();
        host.Step();
        Assert.Empty(reached);

        var player = PlayerDataSavingSystem.ValidatableData;
        // 250 passes both thresholds, 100 and 240, in one assignment. Dropping to 0, rising to 300
        // and calling Check by hand then give three more chances for a repeated report.
        player.SelectedVrasker.ActualTrophiesAmount = 250;
        player.SelectedVrasker.ActualTrophiesAmount = 0;
        player.SelectedVrasker.ActualTrophiesAmount = 300;
        unlocker.Check();
        Assert.Equal(["AName", "BName"], reached);
        Assert.True(player.IsVraskerUnlocked("AName") && player.IsVraskerUnlocked("BName"));
        host.Quit();
    }

    /// <summary>
    /// Builds a road with A at 100 and B at 240 and loads it. The caller owns the returned content
    /// and has to dispose it; the road comes out through the parameter.
    /// </summary>
    private static JsonContent RoadContent(out TrophyRoadConfig road)
    {
        var content = new JsonContent();
        content.Add<GeneralVraskerData>("A", new { _nameKey = "AName", _rarity = "TrophyRoad" })
            .Add<GeneralVraskerData>("B", new { _nameKey = "BName", _rarity = "TrophyRoad" })
            .Add<TrophyRoadConfig>("Road", new { _steps = new[] { new { _trophiesRequired = 100, _vrasker = "A" }, new { _trophiesRequired = 240, _vrasker = "B" } } });
        road = content.Load<TrophyRoadConfig>("Road");
        return content;
    }

    [Fact]
    public void LoadingDropsEmptyAndRepeatedStepsAndKeepsThresholdsRising()
    {
        using var content = new JsonContent();
        using var _ = Log.Capture(out var log);
        content.Add<GeneralVraskerData>("A", new { _nameKey = "AName", _rarity = "TrophyRoad" })
            .Add<GeneralVraskerData>("B", new { _nameKey = "BName", _rarity = "TrophyRoad" })
            .Add<GeneralVraskerData>("C", new { _nameKey = "CName", _rarity = "Rare" })
            .Add<TrophyRoadConfig>("Road", new
            {
                _steps = new object?[]
                {
                    new { _trophiesRequired = -5, _vrasker = "A" },
                    new { _trophiesRequired = 50 },
                    new { _trophiesRequired = 80, _vrasker = "A" },
                    new { _trophiesRequired = 200, _vrasker = "B" },
                    new { _trophiesRequired = 150, _vrasker = "C" },
                    null,
                },
            });
        var road = content.Load<TrophyRoadConfig>("Road");

        // The steps without a Vrasker, the second A and the null entry are dropped. A's -5 is
        // raised to 0, and C's 150 is lifted to B's 200. C stays although its rarity differs from
        // the others.
        Assert.Equal([("AName", 0), ("BName", 200), ("CName", 200)], road.Steps.Select(step => (step.Vrasker!.NameKey, step.TrophiesRequired)));
        // The filter takes each warning that mentions "Road", so a new or merged load warning
        // changes this count.
        Assert.Equal(6, log.Messages(LogLevel.Warning).Count(m => m.Contains("Road")));
        // The next step must lie strictly above the given total: at 0, A's threshold of 0 counts
        // as passed and B follows; at 200 nothing is left.
        Assert.Equal("BName", road.NextStep(0)?.Vrasker?.NameKey);
        Assert.Null(road.NextStep(200));
    }
}
