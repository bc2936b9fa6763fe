using Cratelore.Global.SkippingSystem;

namespace Cratelore.Boxes.UI;

/// <summary>The presentation's skipper: each tap, click, Enter or Space skips the current step once, in the frame it goes down.</summary>
public sealed class PresentationTapSkipper : Skipper
{
    protected override void OnUpdate()
    {
        if (PresentationTap.WentDown(Input)) Skip();
    }
}
