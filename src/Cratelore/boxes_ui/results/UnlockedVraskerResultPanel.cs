/*
 * Fills one summary panel from a catalog entry: the portrait is assigned directly, while the name
 * goes in as a translation key placed into one fragment of the localizable text.
 */
using Cratelore.Localization;
using Cratelore.Vraskers;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>A new Vrasker on the summary: its portrait and its name.</summary>
public sealed class UnlockedVraskerResultPanel : ItemResultPanel<GeneralVraskerData>
{
    [Required] internal Image _portraitImage = null!;
    [Required] internal LocalizableText _nameText = null!;
    internal string _nameFragmentID = string.Empty;

    public override void SetInfo(GeneralVraskerData info)
    {
        _portraitImage.Sprite = info.Portrait;
        _nameText.SetFragmentContent(_nameFragmentID, info.NameKey);
    }
}
