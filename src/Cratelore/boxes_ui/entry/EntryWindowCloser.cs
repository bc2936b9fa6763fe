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
    private long _openedFrame = -1;

    public bool IsAllowedToClose => _isAllowedToClose;

    public void AllowToClose() => _isAllowedToClose = true;

    // The Enter or Space that pressed a box's button opened this window in the same frame; it must not burst the box too.
    protected override void OnEnable() => _openedFrame = Time.FrameCount;

    protected override void Update()
    {
        if (_isAllowedToClose && Time.FrameCount != _openedFrame && PresentationTap.WentDown(Input)) _window.Close();
    }
}
