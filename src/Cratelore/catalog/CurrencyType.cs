namespace Cratelore.Global.Currency;

/// <summary>The currencies of the game. The player holds coins and gems; power points belong to single Vraskers.</summary>
public enum CurrencyType
{
    Coins = 0,
    PowerPoints = 1,
    Gems = 2,
}
