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

    private RectTransform? _rectTransform;
    private int _rectTransformTreeVersion;

    /// <summary>The rectangle of this component's object; one is added when missing.</summary>
    public RectTransform RectTransform
    {
        get
        {
            // Looked up again only when the scene's tree (objects or their components) has changed.
            var tree = Scene.TreeVersion;
            if (_rectTransform is { } known && _rectTransformTreeVersion == tree && known.SceneObject == SceneObject) return known;
            var found = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
            _rectTransform = found;
            _rectTransformTreeVersion = Scene.TreeVersion;
            return found;
        }
    }
}
