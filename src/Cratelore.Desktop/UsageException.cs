namespace Cratelore.Desktop;

/// <summary>The command line or the script cannot be used as given.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
