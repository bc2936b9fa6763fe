/*
 * Closes the generic panel pool over the coins panel, unchanged.
 */
namespace Cratelore.Boxes.UI;

public sealed class CoinsResultPanelsMonoPool : ItemResultPanelsMonoPool<CoinsResultPanel>
{
}
