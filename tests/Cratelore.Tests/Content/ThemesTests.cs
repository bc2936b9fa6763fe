/*
 * Checks which theme each rarity resolves to, in the unlock window and on the Vrasker screens, and
 * what those themes contain. The first two tests and RosterColour read the game's own content,
 * with the roster file as the authority for colours. The last test builds throwaway content from
 * empty objects instead, to pin the defaults that apply when a field is left out.
 */
using System.Text.Json;
using Cratelore.Boxes.UI;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem.UI;
using Engine.Maths;

namespace Cratelore.Tests.Content;

/// <summary>The rarity themes of the unlock window and of the Vrasker screens, and the upgrade button's colours.</summary>
public sealed class ThemesTests
{
    /// <summary>
    /// The value 99 is no named rarity; it stands for any value the holders have no theme of their
    /// own for, which must fall back to the common one.
    /// </summary>
    [Theory]
    [InlineData(VraskerRarity.Starting, "Common", "common")]
    [InlineData(VraskerRarity.TrophyRoad, "Common", "common")]
    [InlineData(VraskerRarity.Rare, "Rare", "rare")]
    [InlineData(VraskerRarity.SuperRare, "SuperRare", "super_rare")]
    [InlineData(VraskerRarity.Epic, "Epic", "epic")]
    [InlineData(VraskerRarity.Mythic, "Mythic", "mythic")]
    [InlineData(VraskerRarity.Legendary, "Legendary", "legendary")]
    [InlineData(VraskerRarity.Chromatic, "Chromatic", "chromatic")]
    [InlineData((VraskerRarity)99, "Common", "common")]
    public void EachRarityIsShownInItsOwnThemesInTheRosterColoursAndEveryOtherInTheCommonOnes(VraskerRarity rarity, string theme, string picture)
    {
        var assets = GameContent.Open();
        var window = assets.Load<VraskerUnlockWindowThemesHolder>("UnlockWindowThemesHolder").GetConfig(rarity);
        var general = assets.Load<GeneralVraskerThemesHolder>("GeneralVraskerThemesHolder").GetTheme(rarity);
        // Only Rare to Chromatic have roster colours of their own here; Starting, TrophyRoad and
        // 99 are all compared with the colours of Starting.
        var scheme = rarity is >= VraskerRarity.Rare and <= VraskerRarity.Chromatic ? rarity.ToString() : nameof(VraskerRarity.Starting);

        Assert.Equal($"{theme}UnlockWindowTheme", window?.Name);
        Assert.Equal($"{theme}GeneralVraskerTheme", general?.Name);
        Assert.Equal($"sprites/backgrounds/unlock_{picture}.png", window!.BackgroundSprite?.Path);
        // The art may be dimmed behind pale lines, never recoloured.
        var tint = window.BackgroundColor;
        // Equal red, green and blue make a grey, which can only darken the picture, and an alpha
        // of 1 keeps it opaque.
        Assert.True(tint.A == 1 && tint.R == tint.G && tint.G == tint.B, $"The {theme} background is tinted {tint}.");
        Assert.Equal("sprites/ui/name_panel.png", general!.NamePanelSprite?.Path);
        Assert.Equal(RosterColour(scheme, "main"), general.NamePanelColor);
        Assert.Equal(RosterColour(scheme, "light"), general.VraskerRarityCollectionTextColor);
    }

    [Fact]
    public void AHigherRarityPlaysEveryEffectOfALowerOneFromNoneForCommonToAllForChromatic()
    {
        var holder = GameContent.Open().Load<VraskerUnlockWindowThemesHolder>("UnlockWindowThemesHolder");
        // Enum.GetValues returns the rarities in ascending order of value, so index 0 is the
        // lowest and ^1 the highest. Each theme becomes a list of the names of its enabled
        // effects.
        var effects = Enum.GetValues<VraskerRarity>().Select(rarity => holder.GetConfig(rarity)!)
            .Select(t => new[] { ("rays", t.AreRaysEnabled), ("sequins", t.AreSequinsEnabled), ("stars", t.AreStarsEnabled) }.Where(e => e.Item2).Select(e => e.Item1).ToArray())
            .ToList();

        Assert.Empty(effects[0]);
        Assert.Equal(new[] { "rays", "sequins", "stars" }, effects[^1]);
        // Zip pairs each rarity with the next one up. Except leaves the effects that the lower has
        // and the higher lacks, so { rays } followed by { rays, stars } passes, while { rays }
        // followed by { stars } fails.
        Assert.All(effects.Zip(effects.Skip(1)), pair => Assert.Empty(pair.First.Except(pair.Second)));
    }

    /// <summary>
    /// Looks up rarityColors, then the rarity, then the shade in the roster's JSON. A missing key
    /// throws from GetProperty and an unreadable colour throws here with its text, so neither can
    /// pass as a default colour.
    /// </summary>
    private static Color RosterColour(string rarity, string shade)
    {
        var hex = JsonDocument.Parse(File.ReadAllText(GameContent.RosterPath())).RootElement
            .GetProperty("rarityColors").GetProperty(rarity).GetProperty(shade).GetString()!;
        return Color.TryParseHex(hex, out var colour) ? colour : throw new FormatException($"{rarity} {shade}: {hex}");
    }

    [Fact]
    public void ThemesAndTheUpgradeButtonLeftUnauthoredShowEverythingAsItIsAndTheButtonInGreenOrBlue()
    {
        // Empty objects author no field, so whatever the loaded assets hold comes from the
        // defaults of their classes.
        using var content = new JsonContent()
            .Add<VraskerUnlockWindowTheme>("BareWindowTheme", new { })
            .Add<GeneralVraskerTheme>("BareGeneralTheme", new { })
            .Add<VraskerUpgradeButtonConfig>("BareUpgradeButton", new { })
            .Add<VraskerUnlockWindowThemesHolder>("BareWindowThemes", new { })
            .Add<GeneralVraskerThemesHolder>("BareGeneralThemes", new { });

        var window = content.Load<VraskerUnlockWindowTheme>("BareWindowTheme");
        Assert.Equal((Color.White, false, false, false), (window.BackgroundColor, window.AreRaysEnabled, window.AreSequinsEnabled, window.AreStarsEnabled));
        Assert.Null(window.BackgroundMaterial);
        Assert.Null(window.BackgroundSprite);

        var theme = content.Load<GeneralVraskerTheme>("BareGeneralTheme");
        Assert.Equal((Color.White, Color.White), (theme.NamePanelColor, theme.VraskerRarityCollectionTextColor));
        Assert.Null(theme.NamePanelSprite);

        var button = content.Load<VraskerUpgradeButtonConfig>("BareUpgradeButton");
        // Green marks an upgrade that can be made, blue one that cannot.
        Assert.Equal((new Color(0, 1, 0, 1), new Color(0, 0, 1, 1)), (button.UpgradableColor, button.NonUpgradableColor));

        // A holder with no themes has no common one to fall back on either, so it must answer
        // null, not throw.
        Assert.All(Enum.GetValues<VraskerRarity>(), rarity => Assert.Null(content.Load<VraskerUnlockWindowThemesHolder>("BareWindowThemes").GetConfig(rarity)));
        Assert.All(Enum.GetValues<VraskerRarity>(), rarity => Assert.Null(content.Load<GeneralVraskerThemesHolder>("BareGeneralThemes").GetTheme(rarity)));
    }
}
