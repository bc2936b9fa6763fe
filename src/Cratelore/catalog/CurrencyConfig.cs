/*
 * Pairs one currency with its optional icon; CurrencyConfigsHolder indexes these by Type and the
 * first config wins.
 */
using Engine.Assets;

namespace Cratelore.Global.Currency;

/// <summary>The icon shown for one currency.</summary>
public sealed class CurrencyConfig : DataAsset
{
    [SerializeField] private CurrencyType _type = CurrencyType.Coins;
    [SerializeField] private Sprite? _icon = null;

    public CurrencyType Type => _type;

    public Sprite? Icon => _icon;
}
