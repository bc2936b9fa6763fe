/*
 * Points the image at the entry's Model sprite at each Init, leaving its colour as it was.
 */
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>Shows the Vrasker's full picture.</summary>
public sealed class VraskerModelImage : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal Image _vraskerModel = null!;

    public void Init(GeneralVraskerData data) => _vraskerModel.Sprite = data.Model;
}
