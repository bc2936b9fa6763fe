namespace Engine.UI;

/// <summary>Told when it stops being the selected object.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
