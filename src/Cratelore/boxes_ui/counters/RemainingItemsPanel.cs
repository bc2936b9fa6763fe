using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Shows how many windows of one kind of result are still to come. A negative amount is ignored.</summary>
public sealed class RemainingItemsPanel : Component
{
    [Required] internal TextLabel _countText = null!;

    private int _amount;

    public int Amount
    {
        get => _amount;
        set
        {
            if (value < 0) return;
            _amount = value;
            _countText.SetNumber(value);
        }
    }
}
