using Cratelore.Localization;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>Writes the key of the Vrasker's rarity (EpicRarity for an epic one) and colours the label in the rarity's theme.</summary>
public sealed class VraskerRarityText : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal LocalizableText _vraskerRarityText = null!;
    [Required] internal string _rarityFragmentID = string.Empty;
    [Required] internal GeneralVraskerThemesHolder _themesHolder = null!;

    public void Init(GeneralVraskerData data)
    {
        _vraskerRarityText.SetFragmentContent(_rarityFragmentID, data.Rarity + TranslationKeyPostfixes.Rarity);
        var theme = _themesHolder.GetTheme(data.Rarity);
        var label = _vraskerRarityText.TargetText;
        if (theme != null && label != null) label.Color = theme.VraskerRarityCollectionTextColor;
    }
}
