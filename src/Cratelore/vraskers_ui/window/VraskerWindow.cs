using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>One Vrasker of the catalog in full, in the locked or the unlocked look; opened from its button in the list.</summary>
public sealed class VraskerWindow : Window
{
    [Required] internal SceneObject _canvas = null!;
    [Required] internal VraskerWindowConfigurator _windowConfigurator = null!;

    public void Open(GeneralVraskerData vrasker)
    {
        _windowConfigurator.Configure(vrasker);
        Open();
    }

    public override void Open()
    {
        _canvas.SetActive(true);
        _canvas.SetAsLastSibling();
        base.Open();
    }

    public override void Close()
    {
        _canvas.SetActive(false);
        base.Close();
    }
}
