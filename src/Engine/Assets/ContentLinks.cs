namespace Engine.Assets;

/// <summary>Keeps symbolic links inside the content folder: a link may point anywhere within it, never out of it.</summary>
internal static class ContentLinks
{
    /// <summary>The folder's own path with a link in its place followed.</summary>
    public static string RealPath(string folder)
    {
        var target = new DirectoryInfo(folder).ResolveLinkTarget(returnFinalTarget: true);
        return target != null ? Path.GetFullPath(target.FullName) : folder;
    }

    /// <summary>
    /// Whether any link on the way from the content folder to <paramref name="full"/> ends outside the folder.
    /// <paramref name="plainFolders"/> remembers the folders on the way that are no links, so that files
    /// side by side do not ask about them again.
    /// </summary>
    public static bool LeadsOutside(string root, string realRoot, string full, HashSet<string>? plainFolders = null)
    {
        var current = root;
        var parts = Path.GetRelativePath(root, full).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < parts.Length; i++)
        {
            current = Path.Combine(current, parts[i]);
            var folder = i < parts.Length - 1;
            if (folder && plainFolders != null && plainFolders.Contains(current)) continue;
            var info = new FileInfo(current);
            if (info.LinkTarget == null)
            {
                if (folder) plainFolders?.Add(current);
                continue;
            }

            FileSystemInfo? target;
            try
            {
                target = info.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (IOException)
            {
                return true; // a loop of links leads nowhere inside
            }

            if (target == null) return true;
            var resolved = Path.GetFullPath(target.FullName);
            if (!IsInside(resolved, root) && !IsInside(resolved, realRoot)) return true;
        }

        return false;
    }

    private static bool IsInside(string path, string folder) =>
        path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
