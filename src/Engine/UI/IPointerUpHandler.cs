namespace Engine.UI;

/// <summary>Told when the pointer that went down on it went up, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
