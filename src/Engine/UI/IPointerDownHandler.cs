namespace Engine.UI;

/// <summary>Told when the pointer went down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
