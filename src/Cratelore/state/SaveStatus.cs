using Engine.Core;

namespace Cratelore.Global.SavingSystem;

/// <summary>
/// Whether the player's progress is being kept: the folder check at start and the outcome of the last
/// save, for the game to show and for the launcher's exit status. Raises <see cref="Changed"/> on each report.
/// </summary>
public sealed class SaveStatus
{
    public event Action? Changed;

    /// <summary>Why the data folder cannot take a save, from the check at start; cleared by a save that succeeds.</summary>
    public string? FolderProblem { get; private set; }

    /// <summary>Why the last save failed; null when it succeeded or none was tried.</summary>
    public string? LastSaveProblem { get; private set; }

    public bool LastSaveFailed => LastSaveProblem != null;

    internal void ReportFolder(string? problem)
    {
        FolderProblem = problem;
        SafeEvents.Raise(Changed, $"{nameof(SaveStatus)}.{nameof(Changed)} listener");
    }

    internal void ReportSave(string? problem)
    {
        LastSaveProblem = problem;
        if (problem == null) FolderProblem = null;
        SafeEvents.Raise(Changed, $"{nameof(SaveStatus)}.{nameof(Changed)} listener");
    }
}
