using Engine.Assets;
using Engine.Maths;

namespace Cratelore.Boxes.UI;

/// <summary>The two colours of a paid box's price: one while the player cannot pay it, one while they can.</summary>
public sealed class PaidBoxPanelConfig : DataAsset
{
    [SerializeField] private Color _notAvailablePriceColor = new(1f, 0f, 0f, 1f);
    [SerializeField] private Color _availablePriceColor = new(1f, 1f, 1f, 1f);

    public Color NotAvailablePriceColor => _notAvailablePriceColor;

    public Color AvailablePriceColor => _availablePriceColor;
}
