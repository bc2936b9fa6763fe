using Cratelore.Boxes.UI;
using Cratelore.Composition;
using Cratelore.Tests.Content;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.Maths;

namespace Cratelore.Tests.BoxesUI;

/// <summary>
/// The lines under a new Vrasker can be read on every rarity's background: the collection count in the
/// rarity's colour and the white tap hint stand out at least 3 to 1 (large text) from the brightest tenth of the
/// background art, tinted as the theme tints it, in the band behind them.
/// </summary>
public sealed class UnlockWindowContrastTests
{
    private const float Minimum = 3f;
    private const string ThemesName = "UnlockWindowThemesHolder";

    public static TheoryData<VraskerRarity> Rarities() => new(Enum.GetValues<VraskerRarity>());

    [Theory]
    [MemberData(nameof(Rarities))]
    public void TheCollectionLineAndTheTapHintStandOutFromTheBackground(VraskerRarity rarity)
    {
        var database = GameContent.Open();
        var assets = new MainSceneAssets(database);
        var theme = database.Load<VraskerUnlockWindowThemesHolder>(ThemesName).GetConfig(rarity);
        var general = assets.GeneralThemes.GetTheme(rarity);
        Assert.NotNull(theme?.BackgroundSprite);
        var art = PngPixels.Read(Path.Combine(database.ContentRoot, theme!.BackgroundSprite!.Path));

        // Bands of the 1920-high window, from its bottom: the collection line 300 to 380, the hint 100 to 180.
        var lines = new List<(string Line, Color Text, float From, float To)> { ("tap hint", Color.White, 100, 180) };
        if (general != null) lines.Add(("collection line", general.VraskerRarityCollectionTextColor, 300, 380));
        foreach (var (line, text, from, to) in lines)
        {
            var ratio = Contrast.Ratio(text, BrightestTenth(art, theme.BackgroundColor, from / 1920f, to / 1920f));
            Assert.True(ratio >= Minimum, $"The {line} of a {rarity} unlock has a contrast of {ratio:F2} to 1.");
        }
    }

    private static Color BrightestTenth(PngPixels art, Color tint, float fromBottom, float toBottom)
    {
        var pixels = new List<Color>();
        for (var y = (int)(art.Height * (1 - toBottom)); y < (int)(art.Height * (1 - fromBottom)); y++)
        {
            for (var x = 0; x < art.Width; x++)
            {
                var p = art.At(x, y);
                pixels.Add(new Color(p.R, p.G, p.B) * tint);
            }
        }

        return pixels.OrderBy(Contrast.Luminance).ElementAt(pixels.Count * 9 / 10);
    }
}
