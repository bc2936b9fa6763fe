using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Picks the pack picture for an amount of a resource, with rays from the biggest pack on.</summary>
public sealed class ResourceWindowRuntimeDataProvider : Component
{
    /// <summary>The pack table of the window's resource (the gem window's provider holds the gem packs here).</summary>
    [Required] internal ResourcePacksConfig _coinPacks = null!;

    public ResourceWindowRuntimeData Get(int resourceAmount)
    {
        var pack = _coinPacks.GetPack(resourceAmount);
        return new ResourceWindowRuntimeData(resourceAmount, pack.IconSprite, pack == _coinPacks.LastPack);
    }
}
