using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>The panel behind the Vrasker's name, in the picture and colour of its rarity's theme.</summary>
public sealed class VraskerNamePanel : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal Image _namePanel = null!;
    [Required] internal GeneralVraskerThemesHolder _themesHolder = null!;

    public void Init(GeneralVraskerData data)
    {
        var theme = _themesHolder.GetTheme(data.Rarity);
        if (theme == null) return;
        _namePanel.Sprite = theme.NamePanelSprite;
        _namePanel.Color = theme.NamePanelColor;
    }
}
