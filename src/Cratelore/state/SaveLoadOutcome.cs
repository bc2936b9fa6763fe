namespace Cratelore.Global.SavingSystem;

/// <summary>The record a load produced, where it came from, and every file on the way that could not be read.</summary>
public sealed record SaveLoadOutcome(PlayerData Data, SaveLoadSource Source, IReadOnlyList<SaveFileProblem> Problems);
