/*
 * Closes the generic panel pool over the power-points panel, unchanged.
 */
namespace Cratelore.Boxes.UI;

public sealed class PowerPointsResultPanelsMonoPool : ItemResultPanelsMonoPool<PowerPointsResultPanel>
{
}
