using Cratelore.Global.Tweens;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Cratelore.Tests.UI;

/// <summary>A component with two tweenable values, standing in for a canvas group and a transform.</summary>
public sealed class Gauge : Component
{
    public float Alpha { get; set; }

    public float Scale { get; set; }
}

public sealed class GaugeAlphaTween : TweenClip<Gauge>
{
    [SerializeField] internal float _start;
    [SerializeField] internal float _end = 1;

    protected override void ResetToStartValue(Gauge gauge) => gauge.Alpha = _start;

    protected override Tween OnPlay(Gauge gauge) => Tweening.To(gauge, () => gauge.Alpha, v => gauge.Alpha = v, _end, TweenDuration);
}

public sealed class GaugeScaleTween : TweenClip<Gauge>
{
    [SerializeField] internal float _end = 1;

    protected override void ResetToStartValue(Gauge gauge) => gauge.Scale = 0;

    protected override Tween OnPlay(Gauge gauge) => Tweening.To(gauge, () => gauge.Scale, v => gauge.Scale = v, _end, TweenDuration);
}

/// <summary>Holds sequences the way a saved tween animation does, to read them from files.</summary>
public sealed class TweenSequencesHolder : DataAsset
{
    [SerializeField] internal TweenClipsSequence[] _clips = Array.Empty<TweenClipsSequence>();
}

/// <summary>An asset that is not a tween clip.</summary>
public sealed class PlainNote : DataAsset { }
