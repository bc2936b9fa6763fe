using Engine.Assets;

namespace Engine.Animation;

/// <summary>
/// A call at a time of a clip: the method named <see cref="Function"/> of every component on the
/// animator's object that has one, public or not, taking no argument or one string (which receives <see cref="StringParameter"/>).
/// </summary>
public sealed class AnimationEvent
{
    [SerializeField] private float _time;
    [SerializeField] private string _function = "";
    [SerializeField] private string _stringParameter = "";

    public AnimationEvent()
    {
    }

    public AnimationEvent(float time, string function, string stringParameter = "")
    {
        _time = time;
        _function = function;
        _stringParameter = stringParameter;
    }

    public float Time => _time;

    public string Function => _function;

    public string StringParameter => _stringParameter ?? "";
}
