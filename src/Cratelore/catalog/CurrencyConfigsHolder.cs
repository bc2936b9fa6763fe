using Engine.Assets;

namespace Cratelore.Global.Currency;

/// <summary>The currency configs by currency.</summary>
public sealed class CurrencyConfigsHolder : DataAsset
{
    [SerializeField] private CurrencyConfig[]? _configs = null;

    private Dictionary<CurrencyType, CurrencyConfig>? _configsByType;

    /// <exception cref="KeyNotFoundException">No config is authored for the currency.</exception>
    public CurrencyConfig GetConfig(CurrencyType type)
    {
        if (_configsByType == null) InitCurrenciesDictionary();
        if (_configsByType != null && _configsByType.TryGetValue(type, out var config)) return config;
        throw new KeyNotFoundException($"No currency config for {type} in \"{Name}\".");
    }

    protected override void OnEnabled() => InitCurrenciesDictionary();

    private void InitCurrenciesDictionary()
    {
        if (_configs == null) return;
        _configsByType = new Dictionary<CurrencyType, CurrencyConfig>();
        foreach (var config in _configs)
        {
            if (config != null) _configsByType.TryAdd(config.Type, config);
        }
    }
}
