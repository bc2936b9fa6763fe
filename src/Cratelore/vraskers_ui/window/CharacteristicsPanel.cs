/*
 * Copies a catalog entry's values into three bars and one text fragment at each Init, without
 * following later changes.
 */
using Cratelore.Localization;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>The offense, defense and utility bars of a Vrasker and the key of its super ability.</summary>
public sealed class CharacteristicsPanel : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal SlicedSlider _offenseSlider = null!;
    [Required] internal SlicedSlider _defenseSlider = null!;
    [Required] internal SlicedSlider _utilitySlider = null!;
    [Required] internal LocalizableText _superText = null!;
    [Required] internal string _superFragmentID = string.Empty;

    public void Init(GeneralVraskerData data)
    {
        // The setter clamps to the bar's slice count: 7 on a bar of 5 slices shows 5, and a
        // negative value shows none.
        _offenseSlider.CurrentValue = data.OffenseValue;
        _defenseSlider.CurrentValue = data.DefenseValue;
        _utilitySlider.CurrentValue = data.UtilityValue;
        _superText.SetFragmentContent(_superFragmentID, data.SuperKey);
    }
}
