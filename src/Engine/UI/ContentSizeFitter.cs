namespace Engine.UI;

/// <summary>
/// Sizes its object to what the layout group on the same object needs, on the chosen axes; the
/// content of a scroll view grows with its children this way.
/// </summary>
public sealed class ContentSizeFitter : UIBehaviour
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    public void Apply()
    {
        if (!FitWidth && !FitHeight) return;
        var group = SceneObject.GetComponent<ILayoutGroup>();
        if (group == null) return;
        var preferred = group.PreferredSize;
        var rect = RectTransform;
        var size = rect.Size;
        if (FitWidth) size.X = preferred.X;
        if (FitHeight) size.Y = preferred.Y;
        rect.SetSize(size);
    }
}
