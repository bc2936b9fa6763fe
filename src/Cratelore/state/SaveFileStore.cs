namespace Cratelore.Global.SavingSystem;

/// <summary>
/// The save file and its backup in one directory. A save goes to a temporary file beside the save and
/// reaches the disk; then the current save is copied to a temporary backup, which replaces the backup,
/// and the new file replaces the save; the folder is flushed last. Each step is a rename, so at every
/// instant the save is complete and the backup holds the save before it (or, between the two renames,
/// the same one). Anything at the save's path that is not a plain file, or cannot be read, is renamed
/// to say so and never written over. Reports what happened as values and exceptions; logging is the
/// caller's.
/// </summary>
public sealed class SaveFileStore
{
    public const string FileName = "saving.box";

    /// <summary>Far above any real save; a larger file is treated as damaged instead of being read into memory.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private const int MaxAsideNames = 10_000;

    public SaveFileStore(string directory)
    {
        Directory = directory;
        SavePath = directory + "/" + FileName;
        BackupPath = SavePath + ".bak";
        TemporaryPath = SavePath + ".tmp";
        TemporaryBackupPath = BackupPath + ".tmp";
    }

    public string Directory { get; }

    public string SavePath { get; }

    public string BackupPath { get; }

    public string TemporaryPath { get; }

    public string TemporaryBackupPath { get; }

    /// <summary>
    /// The save if it is readable, else the backup if that is, else a fresh record. Never throws:
    /// every unreadable file is moved aside and listed in the outcome.
    /// </summary>
    public SaveLoadOutcome Load()
    {
        var problems = new List<SaveFileProblem>();
        if (TryLoad(SavePath, problems, out var data)) return new SaveLoadOutcome(data, SaveLoadSource.Save, problems);
        if (TryLoad(BackupPath, problems, out data)) return new SaveLoadOutcome(data, SaveLoadSource.Backup, problems);
        return new SaveLoadOutcome(new PlayerData(), SaveLoadSource.Fresh, problems);
    }

    /// <exception cref="SaveFailedException">The record did not reach the disk; the previous save is untouched.</exception>
    public void Save(PlayerData data)
    {
        try
        {
            var bytes = SaveFileWriter.ToBytes(data);
            System.IO.Directory.CreateDirectory(Directory);
            DurableFiles.Write(TemporaryPath, bytes);
            var current = ReadableContent(SavePath);
            if (current != null)
            {
                DurableFiles.Write(TemporaryBackupPath, current);
                MoveAsideUnlessRegular(BackupPath);
                File.Move(TemporaryBackupPath, BackupPath, overwrite: true);
            }
            else if (DurableFiles.Occupies(SavePath))
            {
                var aside = MoveAside(SavePath, out var failure);
                if (aside == null) throw new IOException($"The unreadable save could not be moved aside: {failure?.Message}", failure);
            }

            File.Move(TemporaryPath, SavePath, overwrite: true);
            DurableFiles.FlushFolder(Directory);
        }
        catch (Exception cause)
        {
            TryDelete(TemporaryPath);
            TryDelete(TemporaryBackupPath);
            throw new SaveFailedException(SavePath, cause);
        }
    }

    /// <summary>Why a save cannot be written into the folder, or null when it can: writes and removes an empty temporary file.</summary>
    public string? FolderProblem()
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1)) { }
            File.Delete(TemporaryPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The data folder \"{Directory}\" cannot be written: {e.Message}";
        }
    }

    /// <summary>Reads a record from a file, refusing files larger than <see cref="MaxFileBytes"/>.</summary>
    public static PlayerData ReadFile(string path)
    {
        var info = new FileInfo(path);
        if (!DurableFiles.IsNonEmptyRegularFile(info))
        {
            throw new SaveFileFormatException(DescribeNonRegular(info));
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var length = stream.Length;
        if (length > MaxFileBytes) throw new SaveFileFormatException($"The save file is damaged: it holds {length} bytes, more than a save can.");
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return SaveFileReader.Read(bytes);
    }

    private static bool TryLoad(string path, List<SaveFileProblem> problems, out PlayerData data)
    {
        data = null!;
        if (!DurableFiles.Occupies(path)) return false;
        try
        {
            data = ReadFile(path);
            return true;
        }
        catch (Exception cause) when (cause is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception cause)
        {
            var movedTo = MoveAside(path, out var moveFailure);
            problems.Add(new SaveFileProblem(path, cause, movedTo, moveFailure));
            return false;
        }
    }

    /// <summary>The bytes of the file when it is a save that reads; else null.</summary>
    private static byte[]? ReadableContent(string path)
    {
        var info = new FileInfo(path);
        if (!DurableFiles.IsNonEmptyRegularFile(info) || info.Length > MaxFileBytes) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            SaveFileReader.Read(bytes);
            return bytes;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>A directory or another kind of file in the backup's place would stop the rename; it is kept aside like a damaged save.</summary>
    private static void MoveAsideUnlessRegular(string path)
    {
        if (!DurableFiles.Occupies(path) || DurableFiles.IsNonEmptyRegularFile(new FileInfo(path))) return;
        if (MoveAside(path, out var failure) == null) throw new IOException($"\"{path}\" is not a save file and could not be moved aside: {failure?.Message}", failure);
    }

    private static string DescribeNonRegular(FileInfo info)
    {
        if (System.IO.Directory.Exists(info.FullName) && info.LinkTarget == null) return "The save path holds a directory, not a save file.";
        if (info.LinkTarget != null) return $"The save path is a link (to \"{info.LinkTarget}\"), not a save file.";
        return info.Exists && (info.Attributes & FileAttributes.Directory) == 0 && info.Length == 0
            ? "The save file is empty, or is not a plain file (a pipe or a device)."
            : "The save path holds something other than a save file.";
    }

    /// <summary>Renames the file to the first free "unreadable" name beside it.</summary>
    /// <returns>The new path, or null when it could not be moved.</returns>
    private static string? MoveAside(string path, out Exception? failure)
    {
        failure = null;
        for (var number = 1; number <= MaxAsideNames; number++)
        {
            var target = $"{path}.unreadable-{number}";
            if (DurableFiles.Occupies(target)) continue;
            try
            {
                DurableFiles.Rename(path, target);
                return target;
            }
            catch (IOException) when (DurableFiles.Occupies(target))
            {
                // Someone took that name meanwhile; try the next one.
            }
            catch (Exception e)
            {
                failure = e;
                return null;
            }
        }

        failure = new IOException($"All {MaxAsideNames} names for unreadable saves beside \"{path}\" are taken.");
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
            // The temporary file is rewritten from the start by the next save anyway.
        }
    }
}
