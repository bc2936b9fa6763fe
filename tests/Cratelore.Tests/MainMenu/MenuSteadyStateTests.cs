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
}
