namespace Engine.UI;

/// <summary>Told when its drag ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
