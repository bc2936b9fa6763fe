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
    // The direct glide is made once and played again for every later one; only a wrap-around makes a sequence.
    private Tween? _directGlide;
    private Func<float>? _fromHere;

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

        var min = MathF.Min(MinValue, MaxValue);
        var max = MathF.Max(MinValue, MaxValue);
        value = Math.Clamp(value, min, max);
        Tween glide;
        if (_mode == SmoothSliderMode.OneWay && value < base.Value)
        {
            var half = _fillDuration / 2;
            glide = Tweening.Sequence(this)
                .Append(Glide(() => base.Value, max, half))
                .Append(Glide(() => min, value, half));
        }
        else if (_directGlide == null)
        {
            glide = _directGlide = Glide(_fromHere ??= () => base.Value, value, _fillDuration);
            _directGlide.OnKill(() =>
            {
                if (_countingTween == _directGlide) _countingTween = null;
            });
        }
        else
        {
            glide = Tweening.Replay(_directGlide, value, _fillDuration).SetEase(_fillEase);
        }

        var started = glide.SetDelay(delay);
        if (started != _directGlide)
        {
            started.OnKill(() =>
            {
                if (_countingTween == started) _countingTween = null;
            });
        }

        _countingTween = started;
    }

    private Tween Glide(Func<float> from, float to, float duration) =>
        Tweening.To(this, from, _setNotifying ??= v => Set(v, notify: true), to, duration).SetEase(_fillEase);

    private Action<float>? _setNotifying;
}
