/*
 * Runs a Saver component in a small scene and raises application events on it, then looks at the
 * save file to see whether a save took place. The SavingScope supplies the application and the
 * store, and the tests change the player through the static PlayerDataSavingSystem.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Tests.State;

public sealed class SaverTests : IDisposable
{
    private readonly SavingScope _scope = new();
    private readonly Scene _scene;

    public SaverTests()
    {
        _scene = new Scene(application: _scope.Application);
        _scene.CreateObject("Saver").AddComponent<Saver>();
        _scene.Start();
    }

    public void Dispose()
    {
        // The scene ends first because it runs on the application that the scope owns.
        _scene.End();
        _scope.Dispose();
    }

    [Fact]
    public void Losing_focus_saves_and_gaining_it_does_not()
    {
        PlayerDataSavingSystem.ValidatableData.Coins = 11;

        _scope.Application.RaiseFocusChanged(false);
        // This 12 exists only in memory. Reading 11 back shows that gaining focus wrote nothing.
        PlayerDataSavingSystem.ValidatableData.Coins = 12;
        _scope.Application.RaiseFocusChanged(true);

        Assert.Equal(11, SaveFileStore.ReadFile(_scope.Store.SavePath).Coins);
    }

    [Fact]
    public void Quitting_saves_even_with_focus()
    {
        PlayerDataSavingSystem.ValidatableData.Gems = 3;

        _scope.Application.RaiseQuitRequested();

        Assert.Equal(3, SaveFileStore.ReadFile(_scope.Store.SavePath).Gems);
    }

    [Fact]
    public void A_failed_save_on_focus_loss_is_logged_once_and_the_next_one_succeeds()
    {
        // A directory standing at the temporary file's path keeps a file from being created there,
        // which makes the save fail.
        Directory.CreateDirectory(_scope.Store.TemporaryPath);
        using var _ = Log.Capture(out var log);

        _scope.Application.RaiseFocusChanged(false);

        Assert.StartsWith("Could not save the game to ", Assert.Single(log.Entries).Message);
        Directory.Delete(_scope.Store.TemporaryPath);
        _scope.Application.RaiseFocusChanged(true);
        _scope.Application.RaiseFocusChanged(false);
        Assert.True(File.Exists(_scope.Store.SavePath));
    }

    [Fact]
    public void A_destroyed_saver_no_longer_saves()
    {
        _scene.Find("Saver")!.GetComponent<Saver>()!.Destroy();
        // The scene advances one step after Destroy, so the removal has run its course before the
        // event is raised.
        _scene.Step(0.1f);

        _scope.Application.RaiseFocusChanged(false);

        Assert.False(File.Exists(_scope.Store.SavePath));
    }
}
