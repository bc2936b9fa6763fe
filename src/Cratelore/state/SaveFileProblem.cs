namespace Cratelore.Global.SavingSystem;

/// <summary>A save or backup file that could not be read, and where it was moved so that nothing overwrites it.</summary>
public sealed record SaveFileProblem(string Path, Exception Cause, string? MovedTo, Exception? MoveFailure)
{
    public string Message => MovedTo != null
        ? $"The save file \"{Path}\" could not be read and was kept as \"{MovedTo}\": {Cause.Message}"
        : $"The save file \"{Path}\" could not be read: {Cause.Message} It could not be moved aside either: {MoveFailure?.Message}";
}
