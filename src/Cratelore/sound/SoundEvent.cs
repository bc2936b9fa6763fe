namespace Cratelore.Sound;

/// <summary>The moments of the game that make a sound; which file each plays is authored in content.</summary>
public enum SoundEvent
{
    ButtonPress = 0,
    PickStrike = 1,
    CoinsLand = 2,
    BoxDrop = 3,
    BoxBurst = 4,
    ResultWindow = 5,
    CountTick = 6,
    Unlock = 7,
    Upgrade = 8,
    RankUp = 9,
    PassLevelUp = 10,
}
