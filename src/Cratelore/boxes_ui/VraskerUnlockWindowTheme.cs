using Engine.Assets;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// How the unlock window dresses up a Vrasker of one rarity: the background behind it and which of the
/// rays, sequins and stars play around it. Authored under "Cratelore/VraskerUnlockWindowTheme", by default
/// as "VraskerUnlockWindowTheme".
/// </summary>
public sealed class VraskerUnlockWindowTheme : DataAsset
{
    [SerializeField] private Material? _backgroundMaterial = null;
    [SerializeField] private Color _backgroundColor = new(1f, 1f, 1f, 1f);
    [SerializeField] private Sprite? _backgroundSprite = null;
    [SerializeField] private bool _enableRays;
    [SerializeField] private bool _enableSequins;
    [SerializeField] private bool _enableStars;

    public Material? BackgroundMaterial => _backgroundMaterial;

    public Color BackgroundColor => _backgroundColor;

    public Sprite? BackgroundSprite => _backgroundSprite;

    /// <summary>"Should the rays around the vrasker be enabled?"</summary>
    public bool AreRaysEnabled => _enableRays;

    /// <summary>"Should the sequins around the vrasker be enabled?"</summary>
    public bool AreSequinsEnabled => _enableSequins;

    /// <summary>"Should the stars emission from the vrasker be enabled?"</summary>
    public bool AreStarsEnabled => _enableStars;
}
