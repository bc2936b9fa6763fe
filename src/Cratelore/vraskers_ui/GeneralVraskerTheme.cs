using Engine.Assets;
using Engine.Maths;

namespace Cratelore.Vraskers;

/// <summary>
/// The colours of one rarity wherever a Vrasker is shown: its name panel and its rarity text. Authored
/// under "Cratelore/GeneralVraskerTheme", by default as "GeneralVraskerTheme".
/// </summary>
public sealed class GeneralVraskerTheme : DataAsset
{
    [SerializeField] private Sprite? _namePanelSprite = null;
    [SerializeField] private Color _namePanelColor = new(1f, 1f, 1f, 1f);
    [SerializeField] private Color _vraskerRarityCollectionTextColor = new(1f, 1f, 1f, 1f);

    public Sprite? NamePanelSprite => _namePanelSprite;

    public Color NamePanelColor => _namePanelColor;

    /// <summary>"Vrasker rarity text color"</summary>
    public Color VraskerRarityCollectionTextColor => _vraskerRarityCollectionTextColor;
}
