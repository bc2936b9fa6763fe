/*
 * Compares the sprite borders in the game content with the numbers in the art tool's slices.json,
 * then checks how a border is applied to single sprites. Both tests load the same slices config
 * from the game content.
 */
using System.Text.Json;
using Cratelore.Global.UI;
using Cratelore.Tests.Content;
using Cratelore.Tests.Support;
using Engine.Assets;

namespace Cratelore.Tests.MainMenu;

public sealed class SpriteBordersTests
{
    [Fact]
    public void TheBordersAreThoseTheArtToolDraws()
    {
        using var slices = JsonDocument.Parse(File.ReadAllText(Path.Combine(SceneContent.RepositoryRoot(), "tools", "ArtGen", "slices.json")));
        var drawn = slices.RootElement.EnumerateObject()
            .Select(e => (e.Name, Left(e), e.Value.GetProperty("top").GetInt32(), e.Value.GetProperty("right").GetInt32(), e.Value.GetProperty("bottom").GetInt32()))
            .OrderBy(e => e.Name, StringComparer.Ordinal);
        // Each side is sorted by name with ordinal comparison, so the order in the files is
        // irrelevant, but a missing, extra or differing entry fails.
        var authored = Slices().Slices.Select(s => (s.Pattern, s.Left, s.Top, s.Right, s.Bottom));
        Assert.Equal(drawn, authored.OrderBy(e => e.Pattern, StringComparer.Ordinal));

        static int Left(JsonProperty e) => e.Value.GetProperty("left").GetInt32();
    }

    /// <summary>
    /// The order here is left, bottom, right, top, unlike the left, top, right, bottom above. The
    /// unequal 44 and 36 of the buttons would reveal a swap; the last two sprites expect no border.
    /// </summary>
    [Theory]
    [InlineData("sprites/ui/buttons/button_green.png", 40, 44, 40, 36)]
    [InlineData("sprites/ui/buttons/button_green_pressed.png", 40, 36, 40, 44)]
    [InlineData("sprites/ui/frames/frame_epic.png", 52, 52, 52, 52)]
    [InlineData("sprites/ui/notification_circle.png", 0, 0, 0, 0)]
    [InlineData("sprites/boxes/free_closed.png", 0, 0, 0, 0)]
    public void SpritesGetTheirBorderLeftBottomRightTop(string path, float left, float bottom, float right, float top)
    {
        var sprite = Slices().Apply(new Sprite(path));
        Assert.Equal(new System.Numerics.Vector4(left, bottom, right, top), sprite.Border);
    }

    private static SpriteSlicesConfig Slices() => GameContent.Open().Load<SpriteSlicesConfig>(Cratelore.Composition.MainSceneAssets.SlicesName);
}
