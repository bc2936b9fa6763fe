using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.VraskPass;

namespace Cratelore.Tests.MainMenu;

public class MenuSteadyStateTests
{
    [Fact]
    public void AnIdleMenuFrameAllocatesNothing()
    {
        using var run = new MenuRun();
        run.Host.StepSeconds(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.Step(120);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0;

        Assert.Equal(0.0, perFrame);
    }

    [Fact]
    public void MiningEveryFrameAllocatesNothingOnceEveryCoinHasFlown()
    {
        // The road's Vrasker is reached and the pass is at its top level, so no unlock or reward opens a window meanwhile;
        // a random of its own keeps the mined amounts the same whatever other tests draw.
        using var random = Engine.Randomness.GlobalRandom.Use(new Engine.Randomness.XorShiftRandom(1));
        using var saving = new SavingScope();
        saving.Store.Save(new PlayerData
        {
            Nickname = "Kai",
            SelectedVraskerNameKey = "QuennaName",
            Pass = new PassInfo(0, 5),
            UnlockedVraskers = [new UnlockedVraskerData("QuennaName") { MaxReachedTrophiesAmount = 100 }, new UnlockedVraskerData("BrumbleName")],
        });
        using var run = new MenuRun(saving);
        var mining = run.Get<Engine.UI.Button>("Canvas/Menu/MiningButton");
        var builds = run.Scene.GetSystem<Engine.UI.UISystem>()!.StructureBuilds;
        for (var i = 0; i < 600; i++)
        {
            mining.Press();
            run.Host.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            mining.Press();
            run.Host.Step();
        }

        Assert.Equal(0.0, (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0);
        Assert.Equal(builds, run.Scene.GetSystem<Engine.UI.UISystem>()!.StructureBuilds);
    }
}
