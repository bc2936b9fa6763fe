/*
 * Closes the generic panel pool over the gems panel, unchanged.
 */
namespace Cratelore.Boxes.UI;

public sealed class GemsResultPanelsMonoPool : ItemResultPanelsMonoPool<GemsResultPanel>
{
}
