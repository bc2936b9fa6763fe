using System.Text;
using System.Globalization;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Global.UI.Effects;

/// <summary>A text label that counts from one whole number to another. Starting a count stops the running one where it stands.</summary>
public sealed class TextCounter : Component
{
    public const string DefaultCounterFormat = "{0}";

    [SerializeField] internal TextLabel? _counterText;
    [SerializeField] internal float _countingTime;
    [SerializeField] internal AnimationCurve _countingCurve = AnimationCurve.Linear(0, 0, 1, 1);
    [SerializeField] internal string? _counterTextFormat = DefaultCounterFormat;

    private Tween? _countingTween;
    // One tween is made on the first count and played again for every later one, so counting allocates nothing.
    private Tween? _tween;
    private int _current;
    private string? _parsedFormat;
    private CompositeFormat? _composite;

    public TextLabel? TargetText => _counterText;

    public bool IsCounting => _countingTween != null;

    public void Count(int startNumber, int targetNumber, string? format = null, float delay = 0)
    {
        _counterTextFormat = format;
        _countingTween?.Kill();
        _current = startNumber;
        if (_tween == null)
        {
            _tween = Tweening.To(this, () => _current, n =>
            {
                _current = n;
                Show(n);
            }, targetNumber, _countingTime);
            _tween.OnKill(() => _countingTween = null);
        }
        else
        {
            Tweening.Replay(_tween, targetNumber, _countingTime);
        }

        _countingTween = _tween.SetEase(_countingCurve).SetDelay(delay);
    }

    public void CompleteCounting() => _countingTween?.Complete();

    private void Show(int number)
    {
        _counterTextFormat ??= DefaultCounterFormat;
        if (_counterText == null) return;
        // The number is written as characters into the label, so counting makes no strings.
        if (!string.Equals(_parsedFormat, _counterTextFormat, StringComparison.Ordinal))
        {
            _composite = CompositeFormat.Parse(_counterTextFormat);
            _parsedFormat = _counterTextFormat;
        }

        Span<char> text = stackalloc char[128];
        if (text.TryWrite(CultureInfo.InvariantCulture, _composite!, out var written, number)) _counterText.SetText(text[..written]);
        else _counterText.Text = string.Format(CultureInfo.InvariantCulture, _composite!, number);
    }
}
