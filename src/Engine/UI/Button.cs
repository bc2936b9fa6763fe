using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Raises <see cref="OnClick"/> when clicked while interactable. A script presses it by its object's
/// name as a player would click it. Subclasses can add to the pointer-down and pointer-up handling.
/// </summary>
public class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPressable
{
    public UIEvent OnClick { get; } = new();

    /// <summary>True between a pointer-down on it and the matching pointer-up.</summary>
    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    public bool Press()
    {
        if (!IsInteractable()) return false;
        OnClick.Invoke();
        Scene.GetSystem<UISystem>()?.NotifyButtonPressed(this);
        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPressed = false;
    }
}
