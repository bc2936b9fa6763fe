using Cratelore.Global;
using Cratelore.Global.Currency;
using Engine.Assets;

namespace Cratelore.Boxes;

/// <summary>A box that opens when the player holds its price, and then takes it.</summary>
public sealed class PaidBoxConfig : BoxConfig
{
    [SerializeField] private int _price;
    [SerializeField] private CurrencyType _currency = CurrencyType.Coins;

    public int Price => _price;

    public CurrencyType Currency => _currency;

    protected override void OnEdited()
    {
        base.OnEdited();
        Correct(ref _price, Math.Max(_price, 0), nameof(_price));
    }
}
