using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of the components that take part in drawing or layout. The scene's <see cref="UISystem"/>
/// reads whether each is switched on every frame, so switching one needs no rebuild of the drawing order.
/// </summary>
public abstract class UIBehaviour : Component
{
    private UISystem? _system;

    /// <summary>The user-interface system of this component's scene.</summary>
    public UISystem UISystem => _system ??= UISystem.For(Scene);

    /// <summary>The rectangle of this component's object; one is added when missing.</summary>
    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
