namespace Engine.UI;

/// <summary>Told when the wheel turned over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
