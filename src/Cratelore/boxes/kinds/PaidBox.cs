using Cratelore.Global.SavingSystem;

namespace Cratelore.Boxes;

/// <summary>Opens when the player holds its price; takes the price after generating, before the results are handled.</summary>
public sealed class PaidBox : Box
{
    private readonly PaidBoxConfig _config;

    public PaidBox(PaidBoxConfig config, BoxItem[] regularItems, BoxItem[] bonusItems) : base(config, regularItems, bonusItems)
    {
        _config = config;
    }

    public override bool IsOpenable() =>
        PlayerDataSavingSystem.ValidatableData.GetCurrencyAmount(_config.Currency) >= _config.Price;

    protected override void OnOpened() =>
        PlayerDataSavingSystem.ValidatableData.AddCurrencyAmount(_config.Currency, -_config.Price);
}
