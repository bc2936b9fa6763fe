using System.Numerics;

namespace Cratelore.Global;

public static class MathfExtensions
{
    /// <summary>Rotates the 32 bits of the value left (right for a negative shift); bits leaving at one end re-enter at the other.</summary>
    public static int LeftShiftAndWrap(int value, int shiftPositions) =>
        (int)BitOperations.RotateLeft((uint)value, shiftPositions);
}
