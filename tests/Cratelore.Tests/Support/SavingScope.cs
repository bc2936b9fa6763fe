using Cratelore.Global.SavingSystem;
using Engine.Platform;

namespace Cratelore.Tests.Support;

/// <summary>
/// A data directory of its own for the player state: while the scope lasts, the application's persistent
/// data directory is a fresh temporary one, so the saving system loads and saves there.
/// </summary>
public sealed class SavingScope : IDisposable
{
    private readonly TempDirectory _directory = new();
    private readonly IDisposable _application;

    public SavingScope(SystemLanguage language = SystemLanguage.English)
    {
        Application = new ApplicationServices(_directory.Path, language);
        _application = Engine.Platform.Application.Use(Application);
        Store = new SaveFileStore(_directory.Path);
    }

    public ApplicationServices Application { get; }

    public SaveFileStore Store { get; }

    public string[] FileNames() => _directory.FileNames();

    /// <summary>Forgets the loaded record, as a new process would start without it.</summary>
    public void Restart() => PlayerDataSavingSystem.Unload();

    public void Dispose()
    {
        PlayerDataSavingSystem.Unload();
        _application.Dispose();
        _directory.Dispose();
    }
}
