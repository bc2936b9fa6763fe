namespace Cratelore.Tests.Support;

/// <summary>
/// A content folder for running the main scene: the game's own sprites, fonts, translations and menu
/// animations with the small, fixed set of data assets of tests/content/scene, so that the scene tests
/// do not move with the balance of the authored content. Made once per test run.
/// </summary>
public static class SceneContent
{
    private static readonly Lazy<string> Folder = new(Make);

    public static string Path => Folder.Value;

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Cratelore.sln"))) return dir.FullName;
        }

        throw new InvalidOperationException("The repository root was not found above the test binaries.");
    }

    private static string Make()
    {
        var root = RepositoryRoot();
        var target = Directory.CreateTempSubdirectory("cratelore-scene-content-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(target);
        var content = System.IO.Path.Combine(root, "content");
        string[] screenAssets =
        [
            System.IO.Path.Combine(content, "menu") + System.IO.Path.DirectorySeparatorChar,
            System.IO.Path.Combine(content, "vraskers", "ui") + System.IO.Path.DirectorySeparatorChar,
            System.IO.Path.Combine(content, "vraskers", "animations") + System.IO.Path.DirectorySeparatorChar,
            System.IO.Path.Combine(content, "boxes", "ui", "presentation") + System.IO.Path.DirectorySeparatorChar,
        ];
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            // The authored data assets stay out; the screens' own animations, themes and colours come along.
            if (file.EndsWith(".json", StringComparison.Ordinal) && !screenAssets.Any(folder => file.StartsWith(folder, StringComparison.Ordinal))) continue;
            Copy(file, System.IO.Path.Combine(target, System.IO.Path.GetRelativePath(content, file)));
        }

        foreach (var file in Directory.EnumerateFiles(System.IO.Path.Combine(root, "tests", "content", "scene"), "*.json"))
        {
            Copy(file, System.IO.Path.Combine(target, "scene", System.IO.Path.GetFileName(file)));
        }

        return target;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
