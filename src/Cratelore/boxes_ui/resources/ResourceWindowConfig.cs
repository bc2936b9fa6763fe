using Engine.Assets;

namespace Cratelore.Boxes.UI;

/// <summary>What the resource window shows for one resource. Authored under "Cratelore/Boxes/UI/ResourceWindowConfig".</summary>
public sealed class ResourceWindowConfig : DataAsset
{
}
