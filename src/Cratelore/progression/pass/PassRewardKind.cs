namespace Cratelore.VraskPass;

/// <summary>What completing a pass level gives.</summary>
public enum PassRewardKind
{
    None = 0,
    Coins = 1,
    Gems = 2,
    Box = 3,
}
