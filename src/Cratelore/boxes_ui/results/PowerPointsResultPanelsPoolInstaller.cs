/*
 * Closes the generic pool installer over the power-points panel, unchanged.
 */
namespace Cratelore.Boxes.UI;

public sealed class PowerPointsResultPanelsPoolInstaller : ItemResultPanelsPoolInstaller<PowerPointsResultPanel>
{
}
