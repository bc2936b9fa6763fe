/*
 * Makes saving fail by putting a directory where the store writes its temporary file, and follows
 * the banner as that obstacle comes and goes. Each save is provoked by a change of focus, after
 * which one frame passes before the banner is read.
 */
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
        // The run shares the caller's scope, so the obstacle and the focus events reach the store
        // and application the scene uses.
        using var run = new MenuRun(saving);

        Assert.True(run.Object(Panel).ActiveSelf);
        Assert.StartsWith("Your progress cannot be kept", run.Text(Panel + "/Message"));

        LoseFocus(run, saving);
        // No save has succeeded yet, so the first message stays; after one success, the next
        // failure has a different message.
        Assert.StartsWith("Your progress cannot be kept", run.Text(Panel + "/Message"));
        Assert.True(PlayerDataSavingSystem.Status.LastSaveFailed);

        Directory.Delete(saving.Store.TemporaryPath);
        LoseFocus(run, saving);
        Assert.False(run.Object(Panel).ActiveSelf);

        Directory.CreateDirectory(saving.Store.TemporaryPath);
        LoseFocus(run, saving);
        Assert.True(run.Object(Panel).ActiveSelf);
        Assert.StartsWith("The game could not be saved", run.Text(Panel + "/Message"));
        Directory.Delete(saving.Store.TemporaryPath);
    }

    private static void LoseFocus(MenuRun run, SavingScope saving)
    {
        // Losing focus is what triggers the save; focus is then given back so that the helper can
        // be repeated.
        saving.Application.RaiseFocusChanged(false);
        saving.Application.RaiseFocusChanged(true);
        run.Host.Step();
    }

    [Fact]
    public void A_folder_that_takes_saves_shows_no_banner()
    {
        using var run = new MenuRun();

        Assert.False(run.Object(Panel).ActiveSelf);
    }
}
