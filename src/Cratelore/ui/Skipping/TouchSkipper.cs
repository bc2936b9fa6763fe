namespace Cratelore.Global.SkippingSystem;

/// <summary>Skips once per press of the primary pointer anywhere on the screen, in the frame it goes down.</summary>
public sealed class TouchSkipper : Skipper
{
    protected override void OnUpdate()
    {
        if (Input.PointerDown) Skip();
    }
}
