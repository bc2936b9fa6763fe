/*
 * Closes the generic pool installer over the gems panel, unchanged.
 */
namespace Cratelore.Boxes.UI;

public sealed class GemsResultPanelsPoolInstaller : ItemResultPanelsPoolInstaller<GemsResultPanel>
{
}
