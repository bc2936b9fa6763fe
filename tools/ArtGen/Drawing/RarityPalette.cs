/*
 * Parses a rarity's hex strings into colours through Palette.Hex, so painters can draw with them
 * directly and branch on IsSpectral.
 */
using Cratelore.ArtGen.Roster;
using SkiaSharp;

namespace Cratelore.ArtGen.Drawing;

/// <summary>The resolved colours of one rarity.</summary>
public sealed class RarityPalette
{
    public required string Name { get; init; }
    public required SKColor Main { get; init; }
    public required SKColor Light { get; init; }
    public required SKColor Dark { get; init; }
    /// <summary>Rainbow stops for the chromatic rarity; empty for the others.</summary>
    public required IReadOnlyList<SKColor> Spectrum { get; init; }

    public bool IsSpectral => Spectrum.Count > 0;

    /// <summary>
    /// A missing spectrum becomes an empty list, which keeps IsSpectral free of null checks. ToList
    /// parses the stops here, so a malformed colour fails on creation and not while painting.
    /// </summary>
    public static RarityPalette From(string name, RarityColorSpec colors) => new()
    {
        Name = name,
        Main = Palette.Hex(colors.Main),
        Light = Palette.Hex(colors.Light),
        Dark = Palette.Hex(colors.Dark),
        Spectrum = (colors.Spectrum ?? new List<string>()).Select(Palette.Hex).ToList(),
    };
}
