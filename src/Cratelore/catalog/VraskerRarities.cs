namespace Cratelore.Vraskers;

/// <summary>
/// The rarities as table rows: tables by rarity are arrays indexed by the rarity's number, which the start
/// runs without compiling a dictionary's code for the enumeration first.
/// </summary>
public static class VraskerRarities
{
    /// <summary>How many rarities there are, numbered from 0 without gaps; a table by rarity has this many rows.</summary>
    public const int Count = (int)VraskerRarity.Chromatic + 1;

    /// <summary>Whether <paramref name="rarity"/> is a row of a table by rarity (a named rarity).</summary>
    public static bool IsKnown(VraskerRarity rarity) => (uint)rarity < Count;
}
