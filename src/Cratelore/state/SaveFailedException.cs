namespace Cratelore.Global.SavingSystem;

/// <summary>A save did not reach the disk. The save that was there before is still in place.</summary>
public sealed class SaveFailedException : IOException
{
    public SaveFailedException(string path, Exception cause)
        : base($"Could not save the game to \"{path}\": {cause.Message}", cause)
    {
        Path = path;
    }

    public string Path { get; }
}
