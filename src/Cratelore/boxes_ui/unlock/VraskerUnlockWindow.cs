using Cratelore.Global.UI;
using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>The full-screen window that presents one newly unlocked Vrasker, drawn on a canvas of its own in front of the rest.</summary>
public class VraskerUnlockWindow : Window
{
    [Required] internal SceneObject _unlockVraskerCanvas = null!;
    [Required] internal VraskerUnlockWindowConfigurator _configurator = null!;

    public void Open(GeneralVraskerData vraskerData)
    {
        _configurator.Configure(vraskerData);
        Open();
    }

    public override void Open()
    {
        _unlockVraskerCanvas.SetActive(true);
        _unlockVraskerCanvas.SetAsLastSibling();
        base.Open();
    }

    public override void Close()
    {
        _unlockVraskerCanvas.SetActive(false);
        base.Close();
    }
}
