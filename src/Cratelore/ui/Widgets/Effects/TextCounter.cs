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
    private int _shownNumber;
    private string? _shownFormat;
    private string? _shownText;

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
        // The tween sets the same whole number on many frames in a row; the text is made only when it changes.
        if (number == _shownNumber && ReferenceEquals(_shownFormat, _counterTextFormat) && ReferenceEquals(_shownText, _counterText.Text)) return;
        _shownNumber = number;
        _shownFormat = _counterTextFormat;
        _counterText.Text = string.Format(CultureInfo.InvariantCulture, _counterTextFormat, number);
        _shownText = _counterText.Text;
    }
}
