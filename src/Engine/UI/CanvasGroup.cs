namespace Engine.UI;

/// <summary>
/// Fades and locks everything below its object: the alpha multiplies down the tree (nested groups
/// multiply), and a group that does not block raycasts or is not interactable makes the objects
/// below it ignore the pointer.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh instead of multiplying with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
