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

    /// <summary>The Vrasker the window shows, or showed last.</summary>
    public GeneralVraskerData? ShownVrasker { get; private set; }

    public void Open(GeneralVraskerData vraskerData)
    {
        ShownVrasker = vraskerData;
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
