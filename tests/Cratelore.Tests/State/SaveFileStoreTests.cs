/*
 * Tests SaveFileStore on real files in a temporary folder. A save goes through a temporary file
 * into saving.box, and the save before it becomes the .bak backup. Load tries the save, then the
 * backup, then falls back to a fresh record, and renames what it cannot read to .unreadable-N so
 * that no data is lost. The tests place damaged, missing, oversized or odd files at these paths
 * and check the outcome, the reported problems and the files left in the folder.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;

namespace Cratelore.Tests.State;

public sealed class SaveFileStoreTests : IDisposable
{
    private readonly TempDirectory _directory = new();
    private readonly SaveFileStore _store;

    public SaveFileStoreTests()
    {
        _store = new SaveFileStore(_directory.Path);
    }

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Without_files_a_fresh_record_is_loaded_and_nothing_is_written()
    {
        var outcome = _store.Load();

        Assert.Equal(SaveLoadSource.Fresh, outcome.Source);
        Assert.Empty(outcome.Problems);
        RecordAssert.Equivalent(new PlayerData(), outcome.Data);
        Assert.Empty(_directory.FileNames());
    }

    [Fact]
    public void The_save_path_is_the_directory_followed_by_the_file_name()
    {
        Assert.Equal(_directory.Path + "/saving.box", _store.SavePath);
    }

    [Fact]
    public void Each_save_replaces_the_file_and_keeps_the_one_before_as_backup()
    {
        var first = SampleRecords.Build("fresh record");
        var second = SampleRecords.Build("shared strings");

        // The first save has nothing to replace, so no backup appears until the second.
        _store.Save(first);
        Assert.Equal(["saving.box"], _directory.FileNames());
        _store.Save(second);

        Assert.Equal(["saving.box", "saving.box.bak"], _directory.FileNames());
        RecordAssert.Equivalent(second, _store.Load().Data);
        RecordAssert.Equivalent(first, SaveFileStore.ReadFile(_store.BackupPath));
    }

    [Fact]
    public void A_save_interrupted_before_the_replace_leaves_the_last_save_in_place()
    {
        var saved = SampleRecords.Build("shared strings");
        _store.Save(saved);
        // Imitates a save that stopped after 40 bytes of the temporary file. Load must ignore that
        // piece, and the next save must get past it and leave none behind.
        File.WriteAllBytes(_store.TemporaryPath, SaveFileWriter.ToBytes(new PlayerData())[..40]);

        var outcome = _store.Load();

        Assert.Equal(SaveLoadSource.Save, outcome.Source);
        RecordAssert.Equivalent(saved, outcome.Data);
        _store.Save(saved);
        Assert.DoesNotContain("saving.box.tmp", _directory.FileNames());
    }

    [Fact]
    public void An_unreadable_save_is_moved_aside_never_overwritten_and_the_backup_is_loaded()
    {
        var older = SampleRecords.Build("run of 2 to 255 empty slots");
        _store.Save(older);
        _store.Save(SampleRecords.Build("shared strings"));
        // Three bytes cannot be a save. The backup still holds the older record, because the
        // second save put it there.
        File.WriteAllBytes(_store.SavePath, [0, 1, 2]);

        var outcome = _store.Load();

        Assert.Equal(SaveLoadSource.Backup, outcome.Source);
        RecordAssert.Equivalent(older, outcome.Data);
        var problem = Assert.Single(outcome.Problems);
        Assert.Equal((_store.SavePath, _store.SavePath + ".unreadable-1"), (problem.Path, problem.MovedTo));
        Assert.IsType<SaveFileFormatException>(problem.Cause);

        // Load moved the bad file away, so this writes a new save. Damaging that one as well must
        // use number 2, since number 1 is taken, and both sets of bytes must survive.
        _store.Save(outcome.Data);
        File.WriteAllBytes(_store.SavePath, [9]);
        var second = _store.Load();

        Assert.Equal(_store.SavePath + ".unreadable-2", Assert.Single(second.Problems).MovedTo);
        Assert.Equal([0, 1, 2], File.ReadAllBytes(_store.SavePath + ".unreadable-1"));
        Assert.Equal([9], File.ReadAllBytes(_store.SavePath + ".unreadable-2"));
    }

    [Fact]
    public void When_save_and_backup_are_unreadable_both_are_kept_aside_and_a_fresh_record_loads()
    {
        // An empty file counts as unreadable, not as missing, so it is reported and kept like the
        // garbage in the backup. Problems are listed in the order tried, save first.
        File.WriteAllBytes(_store.SavePath, []);
        File.WriteAllText(_store.BackupPath, "garbage");

        var outcome = _store.Load();

        Assert.Equal(SaveLoadSource.Fresh, outcome.Source);
        Assert.Equal([_store.SavePath, _store.BackupPath], outcome.Problems.Select(p => p.Path));
        Assert.Equal(["saving.box.bak.unreadable-1", "saving.box.unreadable-1"], _directory.FileNames());
    }

    [Fact]
    public void A_missing_save_with_a_backup_loads_the_backup()
    {
        var saved = SampleRecords.Build("shared strings");
        _store.Save(saved);
        // Leaves a backup without a save. A missing file is no damage, so the backup loads with no
        // problem reported.
        File.Move(_store.SavePath, _store.BackupPath);

        var outcome = _store.Load();

        Assert.Equal((SaveLoadSource.Backup, 0), (outcome.Source, outcome.Problems.Count));
        RecordAssert.Equivalent(saved, outcome.Data);
    }

    [Fact]
    public void A_file_too_large_for_a_save_is_not_read_into_memory()
    {
        // SetLength makes the file one byte over the limit without writing its contents. The using
        // statement closes the stream before Load opens the file.
        using (var stream = File.Create(_store.SavePath)) stream.SetLength(SaveFileStore.MaxFileBytes + 1L);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var outcome = _store.Load();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024 * 1024);
        Assert.Equal(SaveLoadSource.Fresh, outcome.Source);
        Assert.IsType<SaveFileFormatException>(Assert.Single(outcome.Problems).Cause);
    }

    [Fact]
    public void A_save_over_a_file_damaged_since_loading_keeps_the_good_backup()
    {
        var older = SampleRecords.Build("fresh record");
        _store.Save(older);
        _store.Save(SampleRecords.Build("shared strings"));
        // The file goes bad after the last save, and no Load comes in between to notice it.
        File.WriteAllBytes(_store.SavePath, [1, 2, 3]);
        var newest = SampleRecords.Build("hundred Vraskers");

        // Save must check the current file before making it the backup. Otherwise these three
        // damaged bytes would replace the last good backup.
        _store.Save(newest);

        RecordAssert.Equivalent(newest, SaveFileStore.ReadFile(_store.SavePath));
        RecordAssert.Equivalent(older, SaveFileStore.ReadFile(_store.BackupPath));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(_store.SavePath + ".unreadable-1"));
    }

    [Fact]
    public void A_failed_save_names_the_path_and_cause_and_leaves_the_previous_save_intact()
    {
        var saved = SampleRecords.Build("shared strings");
        _store.Save(saved);
        Directory.CreateDirectory(_store.TemporaryPath); // the temporary file cannot be created

        var error = Assert.Throws<SaveFailedException>(() => _store.Save(new PlayerData()));

        Assert.Equal(_store.SavePath, error.Path);
        Assert.NotNull(error.InnerException);
        Assert.Contains(_store.SavePath, error.Message);
        // The cause's own text is part of the message, so the log shows the reason without the
        // inner exception being unfolded.
        Assert.Contains(error.InnerException!.Message, error.Message);
        RecordAssert.Equivalent(saved, _store.Load().Data);
    }

    [Fact]
    public void A_save_into_a_directory_that_cannot_exist_fails_as_a_save()
    {
        // A regular file stands where the data directory should be, so the directory can be
        // neither created nor written to. The caller must still get SaveFailedException and not a
        // bare I/O error.
        var file = Path.Combine(_directory.Path, "occupied");
        File.WriteAllText(file, "");

        var error = Assert.Throws<SaveFailedException>(() => new SaveFileStore(file).Save(new PlayerData()));

        Assert.Equal(file + "/saving.box", error.Path);
    }

    /// <summary>
    /// These names are the cases of Occupy; "empty file" is handled by its default branch.
    /// </summary>
    public static TheoryData<string> NotASaveFile => ["directory", "pipe", "link to a device", "dangling link", "empty file"];

    /// <summary>
    /// Puts something awkward at the path. The directory has a child, so it cannot be removed as an
    /// empty one. Opening a pipe for reading waits for a writer, and /dev/zero never ends, so
    /// trying to read either could hang the game. The dangling link takes up the name although its
    /// target does not exist. The pipe case needs the mkfifo command.
    /// </summary>
    private static void Occupy(string path, string kind)
    {
        switch (kind)
        {
            case "directory":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                System.Diagnostics.Process.Start("mkfifo", [path])!.WaitForExit();
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, "/nonexistent/saving.box");
                break;
            default:
                File.WriteAllBytes(path, []);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(NotASaveFile))]
    public void Something_other_than_a_save_file_at_the_save_path_is_kept_aside_and_saving_goes_on(string kind)
    {
        var older = SampleRecords.Build("shared strings");
        _store.Save(older);
        // Moves the good save to the backup path, which frees the save path for the odd object and
        // leaves one readable record.
        File.Move(_store.SavePath, _store.BackupPath);
        Occupy(_store.SavePath, kind);

        var outcome = _store.Load();

        Assert.Equal(SaveLoadSource.Backup, outcome.Source);
        Assert.Equal(_store.SavePath + ".unreadable-1", Assert.Single(outcome.Problems).MovedTo);
        var newest = SampleRecords.Build("hundred Vraskers");
        _store.Save(newest);
        RecordAssert.Equivalent(newest, SaveFileStore.ReadFile(_store.SavePath));
        // The object was moved aside and the good backup kept, so the folder holds exactly the new
        // save, the backup and the object.
        Assert.Equal(["saving.box", "saving.box.bak", "saving.box.unreadable-1"], _directory.FileNames());
    }

    [Theory]
    [MemberData(nameof(NotASaveFile))]
    public void Something_other_than_a_file_at_the_backup_path_is_kept_aside_when_saving(string kind)
    {
        var older = SampleRecords.Build("shared strings");
        _store.Save(older);
        Occupy(_store.BackupPath, kind);

        // The current save must become the backup, but its place is taken. The occupant is moved
        // aside first, and then the older record is found at the backup path.
        _store.Save(new PlayerData());

        RecordAssert.Equivalent(older, SaveFileStore.ReadFile(_store.BackupPath));
        Assert.Equal(["saving.box", "saving.box.bak", "saving.box.bak.unreadable-1"], _directory.FileNames());
    }

    [Fact]
    public void The_pieces_a_killed_save_leaves_behind_change_nothing()
    {
        var older = SampleRecords.Build("fresh record");
        var saved = SampleRecords.Build("shared strings");
        _store.Save(older);
        _store.Save(saved);
        // Imitates a save killed midway, leaving pieces of both the new save and the new backup.
        // Neither may be loaded, and the next save must clear both away.
        File.WriteAllBytes(_store.TemporaryPath, [1, 2]);
        File.WriteAllBytes(_store.TemporaryBackupPath, [3]);

        RecordAssert.Equivalent(saved, _store.Load().Data);
        _store.Save(new PlayerData());

        // The backup holds the whole previous save, not the stray byte from the leftover temporary
        // backup.
        RecordAssert.Equivalent(saved, SaveFileStore.ReadFile(_store.BackupPath));
        Assert.Equal(["saving.box", "saving.box.bak"], _directory.FileNames());
    }

    [Fact]
    public void The_folder_check_names_a_folder_that_takes_no_file_and_leaves_nothing_behind()
    {
        // Null means the folder can be written to. Any file made to find that out must be gone
        // afterwards.
        Assert.Null(_store.FolderProblem());
        Assert.Empty(_directory.FileNames());

        var file = Path.Combine(_directory.Path, "occupied");
        File.WriteAllText(file, "");
        // A store whose folder is really a file gets a message naming that path, returned as text
        // and not thrown.
        Assert.Contains($"The data folder \"{file}\" cannot be written", new SaveFileStore(file).FolderProblem());
    }
}
