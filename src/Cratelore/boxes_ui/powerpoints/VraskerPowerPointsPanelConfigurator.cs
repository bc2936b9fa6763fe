/*
 * Writes one Vrasker's name, points and portrait into the panel, overwriting what the previous
 * Vrasker left there. The name goes in as a key for a text fragment, while the amount is formatted
 * directly.
 */
using System.Text;
using Cratelore.Localization;
using Cratelore.Vraskers;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Shows who received the points and how many: the name, the portrait and "+N".</summary>
public sealed class VraskerPowerPointsPanelConfigurator : Component
{
    public const string MinedPowerPointsFormat = "+{0}";
    /// <summary>
    /// Parsed once for the type, so a call only fills in the number: 25 points read "+25".
    /// </summary>
    private static readonly CompositeFormat ParsedMinedPowerPointsFormat = CompositeFormat.Parse(MinedPowerPointsFormat);

    [Required] internal LocalizableText _nameText = null!;
    [Required] internal string _nameFragmentID = string.Empty;
    [Required] internal TextLabel _powerPointsAmountText = null!;
    [Required] internal Image _portrait = null!;

    public void Configure(GeneralVraskerData vraskerData, int minedPowerPoints)
    {
        _nameText.SetFragmentContent(_nameFragmentID, vraskerData.NameKey);
        _powerPointsAmountText.SetFormatted(ParsedMinedPowerPointsFormat, minedPowerPoints);
        _portrait.Sprite = vraskerData.Portrait;
    }
}
