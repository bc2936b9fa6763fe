namespace Cratelore.BalanceSim;

/// <summary>
/// Seconds of play per action, from the presentation's own timing: each window waits for its animation, then a
/// tap. The entry window lands at its show clip's event (0.62 s) and bursts open in 0.6 s; the summary opens in
/// 0.3 s and reveals its panels 0.12 s apart, each in 0.3 s.
/// </summary>
public static class PlayTime
{
    public const double Tap = 0.3;
    public const double MiningPress = 1.0;
    public const double Upgrade = 2.0;
    public const double Entry = 0.62 + Tap + 0.6;
    public const double Unlock = 1.4 + Tap;
    public const double PowerPoints = 2.3 + Tap;
    public const double Resource = 0.85 + Tap;

    public static double Summary(int panels) => 0.3 + 0.12 * Math.Max(panels - 1, 0) + 0.3 + Tap;

    public static double Opening(int newVraskers, int pointsWindows, bool coins, bool gems)
    {
        var panels = newVraskers + pointsWindows + (coins ? 1 : 0) + (gems ? 1 : 0);
        return Entry + newVraskers * Unlock + pointsWindows * PowerPoints + (coins ? Resource : 0) + (gems ? Resource : 0) + Summary(panels);
    }
}
