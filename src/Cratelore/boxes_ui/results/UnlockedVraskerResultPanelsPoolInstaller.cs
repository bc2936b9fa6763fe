/*
 * Binds the generic pool installer to UnlockedVraskerResultPanel, adding no behaviour.
 */
namespace Cratelore.Boxes.UI;

public sealed class UnlockedVraskerResultPanelsPoolInstaller : ItemResultPanelsPoolInstaller<UnlockedVraskerResultPanel>
{
}
