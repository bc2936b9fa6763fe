namespace Cratelore.Tests.MainMenu;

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

    [Fact]
    public void MiningEveryFrameAllocatesNothingOnceEveryCoinHasFlown()
    {
        // Its own seeded random, so that the trophies and tokens mined (and the thresholds crossed) are the same every run.
        using var random = Engine.Randomness.GlobalRandom.Use(new Engine.Randomness.XorShiftRandom(7));
        using var run = new MenuRun();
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
