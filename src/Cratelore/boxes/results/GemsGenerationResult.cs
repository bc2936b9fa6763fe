/*
 * Holds an amount of gems fixed at construction, and sums by creating a new result, so 5 plus 3
 * gives a separate 8.
 */
namespace Cratelore.Boxes;

/// <summary>Gems given by box items.</summary>
public sealed class GemsGenerationResult
{
    public GemsGenerationResult()
    {
    }

    public GemsGenerationResult(int gems)
    {
        Gems = gems;
    }

    public int Gems { get; private set; }

    public static GemsGenerationResult operator +(GemsGenerationResult a, GemsGenerationResult b) => new(a.Gems + b.Gems);

    public override string ToString() => $"{Gems} gems";
}
