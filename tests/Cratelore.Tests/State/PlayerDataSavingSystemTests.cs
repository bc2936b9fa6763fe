/*
 * Tests the static PlayerDataSavingSystem, which loads the player record on first use, keeps it
 * for the process and writes it on Save. Because that state is shared by the whole process, each
 * test works inside a SavingScope, whose Restart makes the system load again as a new process
 * would. The scope's Store gives direct access to the same files, so tests can prepare, damage or
 * inspect them behind the system's back.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.VraskPass;
using Engine.Diagnostics;

namespace Cratelore.Tests.State;

public sealed class PlayerDataSavingSystemTests : IDisposable
{
    private readonly SavingScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void The_first_start_without_a_save_shows_a_fresh_player_and_writes_nothing()
    {
        var player = PlayerDataSavingSystem.ValidatableData;

        // A second read must return the same object, or changes made through one reference would
        // be missing from the next Save.
        Assert.Same(player, PlayerDataSavingSystem.ValidatableData);
        Assert.Equal((null, false, 0, 0, PassInfo.Default), (player.Nickname, player.HasValidNickname, player.Coins, player.Gems, player.Pass));
        var only = Assert.Single(player.UnlockedVraskers.Values);
        Assert.Same(only, player.SelectedVrasker);
        Assert.Equal(("QuennaName", 1, 0, 0, 0, false),
            (only.NameKey, only.PowerLevel, only.PowerPoints, only.ActualTrophiesAmount, only.MaxReachedTrophiesAmount, only.IsNew));
        // Reading alone creates no file; the fresh record exists only in memory until Save is
        // called.
        Assert.Empty(_scope.FileNames());
    }

    [Fact]
    public void What_was_saved_is_what_the_next_process_loads()
    {
        var player = PlayerDataSavingSystem.ValidatableData;
        player.Nickname = "Ann";
        player.Coins = 40;
        player.Pass = new PassInfo(3, 2);
        player.SelectedVrasker.ActualTrophiesAmount = 12;

        PlayerDataSavingSystem.Save();
        _scope.Restart();
        var loaded = PlayerDataSavingSystem.ValidatableData;

        // A different object proves that the values below came from the file and not from the
        // record still in memory.
        Assert.NotSame(player, loaded);
        Assert.Equal(("Ann", 40, new PassInfo(3, 2), 12), (loaded.Nickname, loaded.Coins, loaded.Pass, loaded.SelectedVrasker.ActualTrophiesAmount));
    }

    [Fact]
    public void The_folder_can_be_checked_before_the_record_is_read_or_after_one_was_handed_in()
    {
        // Null means the folder has no problem. The check must work both while no record is loaded
        // and after UseRecord has supplied one, and it must leave no file behind.
        Assert.Null(PlayerDataSavingSystem.CheckFolder());

        _scope.Restart();
        PlayerDataSavingSystem.UseRecord(SampleRecords.Build("shared strings"));

        Assert.Null(PlayerDataSavingSystem.CheckFolder());
        Assert.Empty(_scope.FileNames());
    }

    [Fact]
    public void A_save_before_anything_was_read_writes_the_existing_record_back()
    {
        var existing = SampleRecords.Build("shared strings");
        _scope.Store.Save(existing);

        // Nothing has been read yet, so Save must first load the existing record. Writing a fresh
        // one here would wipe the player's progress.
        PlayerDataSavingSystem.Save();

        RecordAssert.Equivalent(existing, SaveFileStore.ReadFile(_scope.Store.SavePath));
    }

    [Fact]
    public void An_unreadable_save_is_logged_by_name_and_the_backup_is_played()
    {
        var older = SampleRecords.Build("run of 2 to 255 empty slots");
        _scope.Store.Save(older);
        // The second save turns the older record into the backup. Overwriting the main file then
        // leaves the backup as the only readable copy.
        _scope.Store.Save(SampleRecords.Build("hundred Vraskers"));
        File.WriteAllText(_scope.Store.SavePath, "scribbles");
        using var _ = Log.Capture(out var log);

        var player = PlayerDataSavingSystem.ValidatableData;

        Assert.Equal(older.UnlockedVraskers.Count, player.UnlockedVraskers.Count);
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains(_scope.Store.SavePath + ".unreadable-1", error);
        Assert.Contains(_scope.Store.BackupPath, Assert.Single(log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void A_failed_save_is_logged_reaches_the_caller_and_the_game_goes_on()
    {
        PlayerDataSavingSystem.ValidatableData.Coins = 10;
        PlayerDataSavingSystem.Save();
        // A directory at the temporary path stops the save from creating its temporary file there,
        // so it fails before the real save is touched.
        Directory.CreateDirectory(_scope.Store.TemporaryPath);
        PlayerDataSavingSystem.ValidatableData.Coins = 20;
        using var _ = Log.Capture(out var log);

        var error = Assert.Throws<SaveFailedException>(PlayerDataSavingSystem.Save);

        var message = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains(_scope.Store.SavePath, message);
        Assert.Contains(error.InnerException!.Message, message);
        // The file still holds the 10 coins of the last good save, although memory already holds
        // 20.
        Assert.Equal(10, SaveFileStore.ReadFile(_scope.Store.SavePath).Coins);
        PlayerDataSavingSystem.ValidatableData.Coins = 30;
        // With the obstacle gone, the same in-memory record can be saved again, so one failure
        // does not block later saves.
        Directory.Delete(_scope.Store.TemporaryPath);
        PlayerDataSavingSystem.Save();
        Assert.Equal(30, SaveFileStore.ReadFile(_scope.Store.SavePath).Coins);
    }
}
