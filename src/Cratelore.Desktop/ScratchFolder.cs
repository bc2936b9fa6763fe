namespace Cratelore.Desktop;

/// <summary>Deletes a scratch folder, if there is one, when disposed.</summary>
public sealed class ScratchFolder(string? path) : IDisposable
{
    public void Dispose()
    {
        if (path == null) return;
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
