namespace Engine.UI;

/// <summary>Told when a drag that started on it has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
