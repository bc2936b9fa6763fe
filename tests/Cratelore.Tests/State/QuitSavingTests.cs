/*
 * Runs the game headless for two frames in a temporary data folder and checks that ending the run,
 * with exit code 0, is enough to leave a fresh record on disk.
 */
using Cratelore.Desktop;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;

namespace Cratelore.Tests.State;

public class QuitSavingTests
{
    [Fact]
    public void A_run_that_ends_without_losing_focus_still_leaves_a_save()
    {
        using var directory = new TempDirectory();

        var code = GameLauncher.Run(["--headless", "--frames", "2", "--data-dir", directory.Path, "--content", SceneContent.Path], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        RecordAssert.Equivalent(new PlayerData(), SaveFileStore.ReadFile(directory.Path + "/saving.box"));
    }
}
