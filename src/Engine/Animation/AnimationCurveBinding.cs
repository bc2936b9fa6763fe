using Engine.Assets;

namespace Engine.Animation;

/// <summary>
/// One animated value of a clip. <see cref="Path"/> names an object below the animator's object
/// ("" is the object itself, "Panel/Icon" a grandchild). <see cref="Component"/> is the simple or full
/// name of a component type on it (a base type's name matches too), or "SceneObject" for the object
/// itself. <see cref="Property"/> is a property of that component, of type float or bool, or a channel of a
/// Vector2, Vector3 or Color property ("LocalScale.x", "Color.a"); of "SceneObject" only "Active".
/// Bools and activity take the value of the last key passed (above 0.5 is true).
/// </summary>
public sealed class AnimationCurveBinding
{
    [SerializeField] private string _path = "";
    [SerializeField] private string _component = "";
    [SerializeField] private string _property = "";
    [SerializeField] private AnimationCurve _curve = new();

    public AnimationCurveBinding()
    {
    }

    public AnimationCurveBinding(string path, string component, string property, AnimationCurve curve)
    {
        _path = path;
        _component = component;
        _property = property;
        _curve = curve;
    }

    public string Path => _path ?? "";

    public string Component => _component ?? "";

    public string Property => _property ?? "";

    public AnimationCurve Curve => _curve ??= new AnimationCurve();
}
