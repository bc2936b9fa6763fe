namespace Engine.UI;

/// <summary>Told when a pointer-down makes it the selected object (an input field takes the keyboard).</summary>
public interface ISelectHandler
{
    void OnSelect();
}
