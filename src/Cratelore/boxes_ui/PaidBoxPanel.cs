/*
 * Fills in price and icon once in Awake, then recolours the price whenever the player's balance of
 * the box's currency changes. The balance events carry the amount that UpdatePriceColor compares
 * with the price, and OnDestroy removes the subscription made in Awake.
 */
using System.Globalization;
using Cratelore.Global;
using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Shows a paid box's price and the icon of its currency, the price in the "available" colour while
/// the player holds it and in the other colour while not, following every change of that balance.
/// </summary>
public sealed class PaidBoxPanel : Component
{
    [Required] internal TextLabel _priceText = null!;
    [Required] internal Image _currencyIcon = null!;
    [Required] internal PaidBoxPanelConfig _panelConfig = null!;
    [Required] internal PaidBoxConfig _boxConfig = null!;
    [Required] internal CurrencyConfigsHolder _currencyConfigsHolder = null!;

    /// <summary>
    /// Kept from Awake so that unsubscribing reaches the very object that was subscribed to; null
    /// until Awake has run.
    /// </summary>
    private ValidatablePlayerData? _player;

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        // The events only report later changes, so the colour for the current balance has to be
        // set here first.
        UpdateInitially();
        BindAutoUpdateToCurrencyChanges();
    }

    protected override void OnDestroy() => UnbindAutoUpdateFromCurrencyChanges();

    private void UpdateInitially()
    {
        SetPrice();
        SetCurrencyIcon();
        UpdatePriceColor(GetCurrencyAmount());
    }

    private void BindAutoUpdateToCurrencyChanges()
    {
        // Only the balance the box is priced in is followed; for any other currency value the
        // colour stays as first set.
        switch (_boxConfig.Currency)
        {
            case CurrencyType.Coins:
                _player!.OnCoinsValueChanged += UpdatePriceColor;
                break;
            case CurrencyType.Gems:
                _player!.OnGemsValueChanged += UpdatePriceColor;
                break;
        }
    }

    private void UnbindAutoUpdateFromCurrencyChanges()
    {
        // Without a player Awake never subscribed, so there is nothing to remove.
        if (_player == null) return;
        switch (_boxConfig.Currency)
        {
            case CurrencyType.Coins:
                _player.OnCoinsValueChanged -= UpdatePriceColor;
                break;
            case CurrencyType.Gems:
                _player.OnGemsValueChanged -= UpdatePriceColor;
                break;
        }
    }

    private void SetPrice() => _priceText.Text = _boxConfig.Price.ToString(CultureInfo.InvariantCulture);

    private void SetCurrencyIcon()
    {
        try
        {
            _currencyIcon.Sprite = _currencyConfigsHolder.GetConfig(_boxConfig.Currency).Icon;
        }
        catch (KeyNotFoundException e)
        {
            // Catching the missing entry lets Awake carry on, so the price is still coloured and
            // the balance still followed.
            Log.Error($"{GetType().FullName} on \"{SceneObject.Path}\": {e.Message} The currency icon is left as it is.");
        }
    }

    private int GetCurrencyAmount() => _player!.GetCurrencyAmount(_boxConfig.Currency);

    /// <summary>
    /// A balance equal to the price counts as enough: at a price of 50, 49 gives the not-available
    /// colour and 50 the available one.
    /// </summary>
    private void UpdatePriceColor(int playerCurrencyAmount) =>
        _priceText.Color = playerCurrencyAmount < _boxConfig.Price ? _panelConfig.NotAvailablePriceColor : _panelConfig.AvailablePriceColor;
}
