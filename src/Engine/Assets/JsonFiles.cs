using System.IO.Enumeration;

namespace Engine.Assets;

/// <summary>
/// The .json files in a folder and its subfolders, hidden ones included, in ordinal order of their paths. They are
/// told by their ending rather than by a search pattern: the pattern matcher costs milliseconds the first time it
/// runs, and the first listing is on the start's way.
/// </summary>
internal static class JsonFiles
{
    private static readonly EnumerationOptions EveryFile = new() { RecurseSubdirectories = true, IgnoreInaccessible = false, AttributesToSkip = 0 };

    public static string[] Under(string folder)
    {
        var files = new FileSystemEnumerable<string>(folder, static (ref FileSystemEntry entry) => entry.ToSpecifiedFullPath(), EveryFile)
        {
            ShouldIncludePredicate = static (ref FileSystemEntry entry) => !entry.IsDirectory && entry.FileName.EndsWith(".json", StringComparison.Ordinal),
        }.ToArray();
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }
}
