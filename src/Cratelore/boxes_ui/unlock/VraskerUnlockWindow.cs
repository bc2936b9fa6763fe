using Cratelore.Global.UI;
using Cratelore.Vraskers;

namespace Cratelore.Boxes.UI;

/// <summary>The full-screen window that presents one newly unlocked Vrasker.</summary>
public class VraskerUnlockWindow : Window
{
    public void Open(GeneralVraskerData vraskerData) => Open();
}
