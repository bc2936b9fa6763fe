using Cratelore.Global;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>At the unlock animation's moment of the Vrasker's arrival, lets a tap close the window.</summary>
public sealed class VraskerWindowUnlockedAnimEventHandler : CustomAnimEventHandler
{
    [Required] internal VraskerUnlockWindowCloser _windowCloser = null!;

    protected override void DoHandling() => _windowCloser.AllowClosing();
}
