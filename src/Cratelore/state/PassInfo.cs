/*
 * Holds pass progress as a value whose public constructor raises anything below the minimums, 0
 * tokens and level 1. FromStored goes round that, so numbers read from a save stay as they were
 * until LoadedRecordRanges checks them and can report the ones out of range.
 */
namespace Cratelore.VraskPass;

/// <summary>Progress through the pass: tokens collected towards the current level.</summary>
[Serializable]
public struct PassInfo : IEquatable<PassInfo>
{
    public const int MinPassTokens = 0;
    public const int MinPassLevel = 1;

    public static readonly PassInfo Default = new(MinPassTokens, MinPassLevel);

    public PassInfo(int passTokens, int passLevel)
    {
        // PassInfo(-5, 0) becomes 0 tokens at level 1. There is no upper limit here, as that
        // depends on the pass table.
        PassTokens = Math.Max(passTokens, MinPassTokens);
        PassLevel = Math.Max(passLevel, MinPassLevel);
    }

    public int PassTokens { get; private set; }

    public int PassLevel { get; private set; }

    /// <summary>A value exactly as the save file holds it, without the constructor's clamping.</summary>
    internal static PassInfo FromStored(int passTokens, int passLevel) =>
        new() { PassTokens = passTokens, PassLevel = passLevel };

    public readonly bool Equals(PassInfo other) => PassTokens == other.PassTokens && PassLevel == other.PassLevel;

    public override readonly bool Equals(object? obj) => obj is PassInfo other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(PassTokens, PassLevel);

    public static bool operator ==(PassInfo left, PassInfo right) => left.Equals(right);

    public static bool operator !=(PassInfo left, PassInfo right) => !left.Equals(right);

    public override readonly string ToString() => $"{PassTokens} tokens at level {PassLevel}";
}
