using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.VraskPass;

namespace Cratelore.Tests.MainMenu;

[Collection(AllocationMeasurements.Name)]
public class MenuSteadyStateTests
{
    [Fact]
    public void AnIdleMenuFrameAllocatesNothing()
    {
        // Its own seeded random, so that the trophies and tokens mined (and the thresholds crossed) are the same every run.
        using var random = Engine.Randomness.GlobalRandom.Use(new Engine.Randomness.XorShiftRandom(7));
        using var run = new MenuRun();
        run.Host.StepSeconds(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.Step(120);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0;

        Assert.Equal(0.0, perFrame);
    }

    public static TheoryData<string, int> MiningCases => new()
    {
        // Where the measured frames begin: the Vrasker mined for, its trophies (its best too).
        { "QuennaName", 100 },
        // The top rank, above a thousand trophies: the count is the widest text the counter has shown.
        { "QuennaName", 1500 },
        // From no trophies on another Vrasker: ranks are reached while measuring.
        { "SprigName", 0 },
    };

    [Theory]
    [MemberData(nameof(MiningCases))]
    public void MiningEveryFrameAllocatesNothingOnceEveryCoinHasFlown(string measured, int trophies)
    {
        // The road's Vrasker is reached and the pass is at its top level while the coins first fly, so no unlock or reward opens a window;
        // a random of its own keeps the mined amounts the same whatever other tests draw.
        using var random = Engine.Randomness.GlobalRandom.Use(new Engine.Randomness.XorShiftRandom(1));
        using var saving = new SavingScope();
        saving.Store.Save(new PlayerData
        {
            Nickname = "Kai",
            SelectedVraskerNameKey = "QuennaName",
            Pass = new PassInfo(0, 5),
            UnlockedVraskers =
            [
                new UnlockedVraskerData("QuennaName") { MaxReachedTrophiesAmount = trophies, ActualTrophiesAmount = trophies },
                new UnlockedVraskerData("BrumbleName"),
                new UnlockedVraskerData("SprigName"),
            ],
        });
        using var run = new MenuRun(saving);
        var mining = run.Get<Engine.UI.Button>("Canvas/Menu/MiningButton");
        var builds = run.Scene.GetSystem<Engine.UI.UISystem>()!.StructureBuilds;
        var warmUp = measured == "QuennaName" ? 600 : 300;
        for (var i = 0; i < warmUp; i++)
        {
            mining.Press();
            run.Host.Step();
        }

        if (measured != "QuennaName")
        {
            // The first press for a Vrasker just selected still allocates a little (about 240 bytes, once); it is not measured.
            run.Player.SelectVrasker(measured);
            mining.Press();
        }

        run.Host.Step();
        var rank = run.Text("Canvas/Menu/RankCounter/Badge/Rank/Text");
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 120;
        for (var i = 0; i < frames; i++)
        {
            mining.Press();
            run.Host.Step();
        }

        Assert.Equal(0.0, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
        Assert.Equal(builds, run.Scene.GetSystem<Engine.UI.UISystem>()!.StructureBuilds);
        if (measured != "QuennaName") Assert.NotEqual(rank, run.Text("Canvas/Menu/RankCounter/Badge/Rank/Text"));
    }
}
