using Engine.UI;

namespace Cratelore.Global.SkippingSystem;

/// <summary>Skips when the pointer goes down on the image of its own object.</summary>
public sealed class AreaTouchSkipper : Skipper, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => Skip();
}
