/*
 * Holds an amount of coins that is set at construction; adding two results makes a third and
 * leaves both operands as they were.
 */
namespace Cratelore.Boxes;

/// <summary>Coins given by box items.</summary>
public sealed class CoinsGenerationResult
{
    public CoinsGenerationResult()
    {
    }

    public CoinsGenerationResult(int coins)
    {
        Coins = coins;
    }

    public int Coins { get; private set; }

    public static CoinsGenerationResult operator +(CoinsGenerationResult a, CoinsGenerationResult b) => new(a.Coins + b.Coins);

    public override string ToString() => $"{Coins} coins";
}
