using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Dresses the unlock window in the Vrasker's rarity: the background, which of rays, sequins and stars play, and the colour of the collection line.</summary>
public sealed class VraskerUnlockWindowThemeConfigurator : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal Image _rarityBackground = null!;
    [Required] internal SceneObject _raysEffect = null!;
    [Required] internal SceneObject _sequinsEffect = null!;
    [Required] internal SceneObject _legendaryStarsEffect = null!;
    [Required] internal TextLabel _rarityCollectionText = null!;
    [Required] internal VraskerUnlockWindowThemesHolder _windowThemesHolder = null!;
    [Required] internal GeneralVraskerThemesHolder _generalThemesHolder = null!;

    /// <summary>Effect pictures drawn in the rarity's colour (the rays and the glow).</summary>
    [SerializeField] internal Graphic[] _tintedEffects = Array.Empty<Graphic>();

    public void Init(GeneralVraskerData vraskerData)
    {
        var theme = _windowThemesHolder.GetConfig(vraskerData.Rarity);
        var general = _generalThemesHolder.GetTheme(vraskerData.Rarity);
        if (theme != null)
        {
            _rarityBackground.Material = theme.BackgroundMaterial;
            _rarityBackground.Color = theme.BackgroundColor;
            _rarityBackground.Sprite = theme.BackgroundSprite;
        }

        _raysEffect.SetActive(theme?.AreRaysEnabled ?? false);
        _sequinsEffect.SetActive(theme?.AreSequinsEnabled ?? false);
        _legendaryStarsEffect.SetActive(theme?.AreStarsEnabled ?? false);
        if (general == null) return;
        _rarityCollectionText.Color = general.VraskerRarityCollectionTextColor;
        foreach (var effect in _tintedEffects)
        {
            if (effect != null) effect.Color = general.VraskerRarityCollectionTextColor.WithAlpha(effect.Color.A);
        }
    }
}
