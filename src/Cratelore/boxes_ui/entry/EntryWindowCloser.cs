using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Closes the entry window on a tap once the box has appeared. Once allowed it stays allowed, so from
/// the second opening on a tap closes the window while the box is still dropping in.
/// </summary>
public sealed class EntryWindowCloser : Component
{
    [Required] internal EntryWindow _window = null!;

    private bool _isAllowedToClose;

    public bool IsAllowedToClose => _isAllowedToClose;

    public void AllowToClose() => _isAllowedToClose = true;

    protected override void Update()
    {
        if (_isAllowedToClose && PresentationTap.WentDown(Input)) _window.Close();
    }
}
