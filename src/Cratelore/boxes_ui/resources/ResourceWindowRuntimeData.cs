using Engine.Assets;

namespace Cratelore.Boxes.UI;

/// <summary>What one opening gives the resource window to show: the amount, the pack picture, and whether rays play.</summary>
public readonly struct ResourceWindowRuntimeData
{
    public ResourceWindowRuntimeData(int resourceAmount, Sprite? resourceIcon, bool turnOnRays)
    {
        ResourceAmount = resourceAmount;
        ResourceIcon = resourceIcon;
        TurnOnRays = turnOnRays;
    }

    public int ResourceAmount { get; }

    public Sprite? ResourceIcon { get; }

    public bool TurnOnRays { get; }
}
