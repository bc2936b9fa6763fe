using Cratelore.Global;
using Engine.Assets;

namespace Cratelore.ResourcesMining;

/// <summary>How many coins one press of the mining button gives.</summary>
public sealed class CoinsMinerConfig : DataAsset
{
    [SerializeField] private MinMaxValueInt _coins;

    public MinMaxValueInt Coins => _coins;

    protected override void OnEdited() => _coins.Validate(nameof(_coins), ReportCorrection);
}
