/*
 * Measures caption legibility in the real menu scene. For each pair of label and pill it takes the
 * text colour from the label, works out the pill's colour from its sprite file and its tint, and
 * asks Contrast for the ratio of the two.
 */
using Cratelore.Tests.Support;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Tests.MainMenu;

/// <summary>Captions drawn on pills can be read: at least 4.5 to 1 between the text and the middle of its pill.</summary>
public sealed class CaptionContrastTests
{
    [Theory]
    [InlineData("Canvas/Windows/VraskerTemplates/VraskerButton/UnlockedState/NewFlag/Text", "Canvas/Windows/VraskerTemplates/VraskerButton/UnlockedState/NewFlag")]
    [InlineData("Canvas/Windows/VraskerTemplates/VraskerButton/UnlockedState/RankCounter/Rank/Text", "Canvas/Windows/VraskerTemplates/VraskerButton/UnlockedState/RankCounter/Rank")]
    [InlineData("Canvas/Menu/RankCounter/Badge/Rank/Text", "Canvas/Menu/RankCounter/Badge/Rank")]
    [InlineData("Canvas/Menu/PowerLevel/Level", "Canvas/Menu/PowerLevel")]
    [InlineData("Canvas/Windows/VraskerWindow/Canvas/LevelBadge/Level", "Canvas/Windows/VraskerWindow/Canvas/LevelBadge")]
    public void TheTextStandsOutFromItsPill(string label, string pill)
    {
        using var run = new MenuRun();
        var text = run.Get<TextLabel>(label).Color;
        var image = run.Get<Image>(pill);
        var pixels = PngPixels.Read(Path.Combine(run.Database.ContentRoot, image.Sprite!.Path));
        // One pixel at half the width and height stands for the whole pill, so a sprite with a
        // strong gradient is judged by its centre alone.
        var middle = pixels.At(pixels.Width / 2, pixels.Height / 2);
        // The tint multiplies the sprite's colour channel by channel: a white pixel takes on the
        // tint itself, a darker one gets darker still. The pixel's alpha is left out.
        var background = new Color(middle.R, middle.G, middle.B) * image.Color;

        var ratio = Contrast.Ratio(text, background);

        Assert.True(ratio >= 4.5f, $"\"{label}\" has a contrast of {ratio:F2} to 1 against its pill.");
    }
}
