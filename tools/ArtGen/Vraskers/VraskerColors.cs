/*
 * Parses an entry's palette strings into SKColor values up front, so that the painters work from
 * ready colours. From takes the rarity palette from its caller unchanged, and one instance serves
 * both the model and the portrait of an entry.
 */
using Cratelore.ArtGen.Drawing;
using Cratelore.ArtGen.Roster;
using SkiaSharp;

namespace Cratelore.ArtGen.Vraskers;

/// <summary>The resolved colours of one Vrasker and of its rarity.</summary>
public sealed class VraskerColors
{
    public required SKColor Body { get; init; }
    public required SKColor Belly { get; init; }
    public required SKColor Accent { get; init; }
    public required SKColor Eye { get; init; }
    public required SKColor Metal { get; init; }
    public required RarityPalette Rarity { get; init; }
    public required bool Iridescent { get; init; }

    /// <summary>
    /// Worked out from Body on each read, so the two cannot drift apart.
    /// </summary>
    public SKColor BodyDark => Palette.Darken(Body, 0.25f);

    public static VraskerColors From(VraskerEntry entry, RarityPalette rarity) => new()
    {
        Body = Palette.Hex(entry.Palette.Body),
        Belly = Palette.Hex(entry.Palette.Belly),
        Accent = Palette.Hex(entry.Palette.Accent),
        Eye = Palette.Hex(entry.Palette.Eye),
        Metal = Palette.Hex(entry.Palette.Metal),
        Rarity = rarity,
        Iridescent = entry.Look.Iridescent,
    };
}
