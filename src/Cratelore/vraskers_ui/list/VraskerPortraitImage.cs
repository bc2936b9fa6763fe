/*
 * Copies the portrait once per Init and follows no event, so changing it takes another Init.
 */
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>Shows the Vrasker's portrait.</summary>
public sealed class VraskerPortraitImage : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal Image _portraitImage = null!;

    public void Init(GeneralVraskerData data) => _portraitImage.Sprite = data.Portrait;
}
