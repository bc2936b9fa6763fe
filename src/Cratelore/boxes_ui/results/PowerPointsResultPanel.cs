using Cratelore.Vraskers;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Power points one Vrasker received, on the summary: its portrait and the amount.</summary>
public sealed class PowerPointsResultPanel : ItemResultPanel<(GeneralVraskerData vraskerData, int powerPoints)>
{
    [Required] internal Image _vraskerPortrait = null!;
    [Required] internal TextLabel _amountText = null!;

    public override void SetInfo((GeneralVraskerData vraskerData, int powerPoints) info)
    {
        _vraskerPortrait.Sprite = info.vraskerData.Portrait;
        _amountText.SetNumber(info.powerPoints);
    }
}
