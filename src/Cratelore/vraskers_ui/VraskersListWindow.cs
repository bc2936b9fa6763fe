using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>The list of every Vrasker of the catalog, opened from the main menu; its buttons live on while it is hidden.</summary>
public sealed class VraskersListWindow : AnimatedWindow
{
    [Required] internal Canvas _vraskersCanvas = null!;

    public override void Open()
    {
        var animator = TargetAnimator;
        if (animator != null) animator.Enabled = true;
        _vraskersCanvas.Enabled = true;
        _vraskersCanvas.SceneObject.SetAsLastSibling();
        base.Open();
    }

    protected override void OnDisableMe()
    {
        var animator = TargetAnimator;
        if (animator != null) animator.Enabled = false;
        _vraskersCanvas.Enabled = false;
    }
}
