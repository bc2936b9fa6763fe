using Cratelore.Tests.Localization;
using Engine.Assets;
using Engine.Core;

namespace Cratelore.Tests.Content;

/// <summary>The game's own content folder, loaded as the game loads it.</summary>
internal static class GameContent
{
    public static string Root => Tables.ContentRoot();

    public static AssetDatabase Open() => new(Root, typeof(MainScene).Assembly, typeof(Scene).Assembly);
}
