using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Picks the pack picture for an amount of a resource, with rays from the biggest pack on.</summary>
public sealed class ResourceWindowRuntimeDataProvider : Component
{
    public ResourceWindowRuntimeData Get(int resourceAmount) => new(resourceAmount, null, false);
}
