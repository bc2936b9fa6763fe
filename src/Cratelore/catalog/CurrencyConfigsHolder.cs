using Engine.Assets;

namespace Cratelore.Global.Currency;

/// <summary>The currency configs by currency.</summary>
public sealed class CurrencyConfigsHolder : DataAsset
{
    // A currency's number is its row (Coins 0, PowerPoints 1, Gems 2).
    private const int CurrencyCount = (int)CurrencyType.Gems + 1;

    [SerializeField] private CurrencyConfig[]? _configs = null;

    private CurrencyConfig?[]? _configsByType;

    /// <exception cref="KeyNotFoundException">No config is authored for the currency.</exception>
    public CurrencyConfig GetConfig(CurrencyType type)
    {
        if (_configsByType == null) InitCurrenciesDictionary();
        if (_configsByType != null && (uint)type < CurrencyCount && _configsByType[(int)type] is { } config) return config;
        throw new KeyNotFoundException($"No currency config for {type} in \"{Name}\".");
    }

    protected override void OnEnabled() => InitCurrenciesDictionary();

    /// <summary>Each currency keeps the first config authored for it.</summary>
    private void InitCurrenciesDictionary()
    {
        if (_configs == null) return;
        _configsByType = new CurrencyConfig?[CurrencyCount];
        foreach (var config in _configs)
        {
            if (config != null && (uint)config.Type < CurrencyCount) _configsByType[(int)config.Type] ??= config;
        }
    }
}
