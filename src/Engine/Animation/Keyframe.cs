using Engine.Assets;

namespace Engine.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per second)
/// with which the curve arrives at the key and leaves it. An infinite slope holds the value until the next key.
/// </summary>
public struct Keyframe
{
    [SerializeField] private float _time;
    [SerializeField] private float _value;
    [SerializeField] private float _inTangent;
    [SerializeField] private float _outTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        _time = time;
        _value = value;
        _inTangent = inTangent;
        _outTangent = outTangent;
    }

    public readonly float Time => _time;

    public readonly float Value => _value;

    public readonly float InTangent => _inTangent;

    public readonly float OutTangent => _outTangent;

    public override readonly string ToString() => $"({_time}, {_value}, in {_inTangent}, out {_outTangent})";
}
