namespace Engine.UI;

/// <summary>Lays the children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => true;
}
