/*
 * Closes the generic pool installer over the coins panel, unchanged.
 */
namespace Cratelore.Boxes.UI;

public sealed class CoinsResultPanelsPoolInstaller : ItemResultPanelsPoolInstaller<CoinsResultPanel>
{
}
