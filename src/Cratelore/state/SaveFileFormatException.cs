namespace Cratelore.Global.SavingSystem;

/// <summary>The bytes given to the save-file reader are not a player record it can build.</summary>
public sealed class SaveFileFormatException : Exception
{
    public SaveFileFormatException(string message) : base(message) { }
}
