using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of the components that take part in drawing or layout: switching one on or off tells the
/// scene's <see cref="UISystem"/> to rebuild its drawing order.
/// </summary>
public abstract class UIBehaviour : Component
{
    private UISystem? _system;

    /// <summary>The user-interface system of this component's scene.</summary>
    public UISystem UISystem => _system ??= UISystem.For(Scene);

    /// <summary>The rectangle of this component's object; one is added when missing.</summary>
    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    protected override void OnEnable() => UISystem.MarkStructureChanged();

    protected override void OnDisable() => UISystem.MarkStructureChanged();
}
