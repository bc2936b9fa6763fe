/*
 * Binds the generic panel pool to UnlockedVraskerResultPanel, adding no behaviour.
 */
namespace Cratelore.Boxes.UI;

public sealed class UnlockedVraskerResultPanelsMonoPool : ItemResultPanelsMonoPool<UnlockedVraskerResultPanel>
{
}
