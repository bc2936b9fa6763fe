using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Platform;

namespace Cratelore.Global.SavingSystem;

/// <summary>
/// The process-wide entry to the player state. The record is loaded once, on first use, from the save
/// file in the application's persistent data directory, and written back by <see cref="Save"/>.
/// One record is kept per data directory; a game has one, tests give each their own.
/// </summary>
public static class PlayerDataSavingSystem
{
    private static readonly ConcurrentDictionary<string, Session> Sessions = new(StringComparer.Ordinal);

    public static ValidatablePlayerData ValidatableData => Current.ValidatableData;

    /// <summary>Whether progress is being kept in the current data directory.</summary>
    public static SaveStatus Status => Current.Status;

    /// <exception cref="SaveFailedException">The save did not reach the disk; it has been logged and the previous save is intact.</exception>
    public static void Save() => Current.Save();

    /// <summary>
    /// Checks at start that the data folder takes a save, so that the player learns at once, not on the
    /// first save, that progress cannot be kept. Logs the problem as an error and returns it; null when the folder is fine.
    /// </summary>
    public static string? CheckFolder() => Current.CheckFolder();

    /// <summary>Forgets the record of the current data directory, as ending the process would.</summary>
    internal static void Unload() => Sessions.TryRemove(Application.Current.PersistentDataPath, out _);

    /// <summary>
    /// Makes <paramref name="data"/> the record of the current data directory without reading any file
    /// (a simulation's scratch record); it is validated on first use, as a loaded one would be.
    /// </summary>
    internal static void UseRecord(PlayerData data) => Current.Replace(data);

    private static Session Current => Sessions.GetOrAdd(Application.Current.PersistentDataPath, static path => new Session(path));

    private sealed class Session(string persistentDataPath)
    {
        private SaveFileStore? _store;
        private PlayerData? _data;
        private ValidatablePlayerData? _validatableData;

        public SaveStatus Status { get; } = new();

        public ValidatablePlayerData ValidatableData => _validatableData ??= new ValidatablePlayerData(Data);

        private PlayerData Data => _data ??= Load();

        private SaveFileStore Store => _store ??= new SaveFileStore(persistentDataPath);

        private string SavingPath => Store.SavePath;

        public void Replace(PlayerData data)
        {
            _data = data;
            _validatableData = null;
        }

        public void Save()
        {
            var data = Data;
            try
            {
                Store.Save(data);
            }
            catch (SaveFailedException e)
            {
                Log.Error(e.Message);
                Status.ReportSave(e.Message);
                throw;
            }

            Status.ReportSave(null);
        }

        public string? CheckFolder()
        {
            var problem = Store.FolderProblem();
            if (problem != null) Log.Error($"Progress cannot be kept. {problem}");
            Status.ReportFolder(problem);
            return problem;
        }

        private PlayerData Load()
        {
            var outcome = Store.Load();
            foreach (var problem in outcome.Problems) Log.Error(problem.Message);
            if (outcome.Source == SaveLoadSource.Backup)
            {
                Log.Warning($"The save \"{SavingPath}\" was missing or unreadable; the backup \"{Store.BackupPath}\" was loaded.");
            }
            else if (outcome.Problems.Count > 0)
            {
                Log.Warning("No readable save was found; the game starts with a fresh record.");
            }

            return outcome.Data;
        }
    }
}
