using Cratelore.Composition;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;

namespace Cratelore.Tests.MainMenu;

public sealed class SaveProblemBannerTests
{
    private const string Panel = "Canvas/" + SaveProblemBannerBuilder.BannerName + "/Panel";

    [Fact]
    public void The_banner_says_why_progress_is_not_kept_until_a_save_succeeds()
    {
        using var saving = new SavingScope();
        // A directory where the temporary file goes: the folder check and every save fail.
        Directory.CreateDirectory(saving.Store.TemporaryPath);
        using var run = new MenuRun(saving);

        Assert.True(run.Object(Panel).ActiveSelf);
        Assert.StartsWith("Your progress cannot be kept", run.Text(Panel + "/Message"));

        saving.Application.RaiseFocusChanged(false);
        run.Host.Step();
        Assert.StartsWith("The game could not be saved", run.Text(Panel + "/Message"));
        Assert.True(PlayerDataSavingSystem.Status.LastSaveFailed);

        Directory.Delete(saving.Store.TemporaryPath);
        saving.Application.RaiseFocusChanged(true);
        saving.Application.RaiseFocusChanged(false);
        run.Host.Step();
        Assert.False(run.Object(Panel).ActiveSelf);
    }

    [Fact]
    public void A_folder_that_takes_saves_shows_no_banner()
    {
        using var run = new MenuRun();

        Assert.False(run.Object(Panel).ActiveSelf);
    }
}
