namespace Cratelore.Global.SavingSystem;

/// <summary>
/// The save file and its backup in one directory. A save goes to a temporary file beside the save,
/// reaches the disk, and only then replaces the save, whose previous content becomes the backup; so
/// an interrupted save leaves the last good one in place. A file that cannot be read is renamed to
/// say so and never written over. Reports what happened as values and exceptions; logging is the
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
    }

    public string Directory { get; }

    public string SavePath { get; }

    public string BackupPath { get; }

    public string TemporaryPath { get; }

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
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (!File.Exists(SavePath))
            {
                File.Move(TemporaryPath, SavePath, overwrite: true);
                return;
            }

            if (!IsReadable(SavePath))
            {
                var aside = MoveAside(SavePath, out var failure);
                if (aside == null) throw new IOException($"The unreadable save could not be moved aside: {failure?.Message}", failure);
                File.Move(TemporaryPath, SavePath, overwrite: true);
                return;
            }

            File.Replace(TemporaryPath, SavePath, BackupPath, ignoreMetadataErrors: true);
        }
        catch (Exception cause)
        {
            TryDelete(TemporaryPath);
            throw new SaveFailedException(SavePath, cause);
        }
    }

    /// <summary>Reads a record from a file, refusing files larger than <see cref="MaxFileBytes"/>.</summary>
    public static PlayerData ReadFile(string path)
    {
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
        if (!File.Exists(path)) return false;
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

    private static bool IsReadable(string path)
    {
        try
        {
            ReadFile(path);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Renames the file to the first free "unreadable" name beside it.</summary>
    /// <returns>The new path, or null when it could not be moved.</returns>
    private static string? MoveAside(string path, out Exception? failure)
    {
        failure = null;
        for (var number = 1; number <= MaxAsideNames; number++)
        {
            var target = $"{path}.unreadable-{number}";
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target))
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
