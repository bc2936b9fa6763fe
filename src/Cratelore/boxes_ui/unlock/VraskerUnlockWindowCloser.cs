using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Closes the unlock window on the first tap (or Enter or Space) after its animation allowed it, and
/// forbids it again, so every Vrasker's window waits for its own moment whatever the player taps before.
/// </summary>
public sealed class VraskerUnlockWindowCloser : Component
{
    [Required] internal VraskerUnlockWindow _window = null!;
    internal bool _isClosable;

    public bool IsClosable => _isClosable;

    // Also reached by name from an animation event.
    public void AllowClosing() => _isClosable = true;

    protected override void Update()
    {
        if (!_isClosable || !PresentationTap.WentDown(Input)) return;
        _window.Close();
        _isClosable = false;
    }
}
