using Cratelore.Tests.Localization;
using Engine.Assets;
using Engine.Core;

namespace Cratelore.Tests.Content;

/// <summary>The game's own content folder, loaded as the game loads it.</summary>
internal static class GameContent
{
    public static string Root => Tables.ContentRoot();

    /// <summary>The roster the catalog is generated from, in the sources above the tests.</summary>
    public static string RosterPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tools", "ArtGen", "roster.json");
            if (File.Exists(candidate)) return candidate;
        }

        throw new FileNotFoundException($"No tools/ArtGen/roster.json above {AppContext.BaseDirectory}.");
    }

    public static AssetDatabase Open() => new(Root, typeof(MainScene).Assembly, typeof(Scene).Assembly);
}
