using Engine.Animation;
using Engine.Assets;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// A slider whose value glides to a new value instead of jumping. Every write of <see cref="Value"/>
/// glides; in one-way mode a lower value is reached by running on to the maximum and wrapping around.
/// Starting a glide stops the running one where it stands.
/// </summary>
public sealed class SmoothSlider : Slider
{
    [SerializeField] internal float _fillDuration;
    [SerializeField] internal AnimationCurve _fillEase = AnimationCurve.Linear(0, 0, 1, 1);
    [SerializeField] internal SmoothSliderMode _mode = SmoothSliderMode.OneWay;

    private Tween? _countingTween;
    // One tween of the glide's time, made on the first glide and played again for every later one; it
    // places the value on the same timeline as a tween to the end value would, or, when wrapping, as
    // a sequence of a run to the maximum and one from the minimum.
    private Tween? _glide;
    private Func<float>? _startGlide;
    private Action<float>? _showGlide;
    private bool _wrapping;
    private bool _reachedMax;
    private float _from;
    private float _to;
    private float _min;
    private float _max;
    private float _duration;

    public override float Value
    {
        get => base.Value;
        set => SetValue(value, 0);
    }

    public bool IsGliding => _countingTween != null;

    public void SetValueImmediately(float value) => Set(value, notify: true);

    public void SetValueDelayedly(float value, float delay) => SetValue(value, delay);

    public void CompleteCounting() => _countingTween?.Complete();

    private void SetValue(float value, float delay)
    {
        _countingTween?.Kill();
        if (_fillDuration <= 0)
        {
            Set(value, notify: true);
            return;
        }

        _min = MathF.Min(MinValue, MaxValue);
        _max = MathF.Max(MinValue, MaxValue);
        _to = Math.Clamp(value, _min, _max);
        _wrapping = _mode == SmoothSliderMode.OneWay && _to < base.Value;
        _duration = _fillDuration;
        if (_glide == null)
        {
            // The start is read when the glide really starts, after its delay.
            _startGlide = () =>
            {
                _from = base.Value;
                _reachedMax = false;
                return 0f;
            };
            _showGlide = ShowGlide;
            _glide = Tweening.To(this, _startGlide, _showGlide, _duration, _duration);
            _glide.OnKill(() => _countingTween = null);
        }
        else
        {
            Tweening.Replay(_glide, _duration, _duration);
        }

        _countingTween = _glide.SetDelay(delay);
    }

    private void ShowGlide(float time)
    {
        if (!_wrapping)
        {
            Set(Lerp(_from, _to, Eased(_duration > 0 ? time / _duration : 1f)), notify: true);
            return;
        }

        var half = _duration / 2;
        if (time < half - 1e-6f)
        {
            Set(Lerp(_from, _max, Eased(half > 0 ? time / half : 1f)), notify: true);
            _reachedMax = false;
            return;
        }

        // The frame that reaches the maximum shows it, then wraps around to the minimum.
        if (!_reachedMax) Set(Lerp(_from, _max, Eased(1f)), notify: true);
        _reachedMax = true;
        Set(Lerp(_min, _to, Eased(half > 0 ? (time - half) / half : 1f)), notify: true);
    }

    private float Eased(float progress)
    {
        var start = _fillEase.StartTime;
        return _fillEase.Evaluate(start + (_fillEase.EndTime - start) * Math.Clamp(progress, 0f, 1f));
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
