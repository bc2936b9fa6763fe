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
        var middle = pixels.At(pixels.Width / 2, pixels.Height / 2);
        var background = new Color(middle.R, middle.G, middle.B) * image.Color;

        var ratio = Contrast(text, background);

        Assert.True(ratio >= 4.5f, $"\"{label}\" has a contrast of {ratio:F2} to 1 against its pill.");
    }

    private static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }
}
