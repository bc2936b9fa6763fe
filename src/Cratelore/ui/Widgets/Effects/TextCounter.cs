using System.Text;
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
    // The second number of a format such as "{0}/{1}" (a target the count runs towards), written as characters with the count.
    private int _fixedNumber;
    // Each format is parsed once (a counter of trophies shows one per rank threshold).
    private readonly Dictionary<string, CompositeFormat> _parsedFormats = new(StringComparer.Ordinal);
    private int? _shownNumber;

    /// <summary>Raised each time the text comes to show another number while counting (a tick can be heard).</summary>
    public event Action<int>? OnNumberShown;

    private static readonly string NumberShownLabel = $"{typeof(TextCounter).FullName}.{nameof(OnNumberShown)}";

    public TextLabel? TargetText => _counterText;

    public bool IsCounting => _countingTween != null;

    public void Count(int startNumber, int targetNumber, string? format = null, float delay = 0) =>
        CountWith(startNumber, targetNumber, format, 0, delay);

    /// <summary>
    /// Counts as <see cref="Count"/> does with a format of two numbers: <c>{0}</c> the count and <c>{1}</c>
    /// <paramref name="fixedNumber"/> ("{0}/{1}" shows "37/120"), so that a new fixed number makes no new format.
    /// </summary>
    public void CountWith(int startNumber, int targetNumber, string? format, int fixedNumber, float delay = 0)
    {
        _fixedNumber = fixedNumber;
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
        if (_counterText != null) Write(_counterText, _counterTextFormat, number);
        if (_shownNumber == number) return;
        _shownNumber = number;
        SafeEvents.Raise(OnNumberShown, number, NumberShownLabel);
    }

    // The number is written as characters into the label, so counting makes no strings.
    private void Write(TextLabel label, string format, int number)
    {
        if (!_parsedFormats.TryGetValue(format, out var composite))
        {
            composite = CompositeFormat.Parse(format);
            _parsedFormats.Add(format, composite);
        }

        label.SetFormatted(composite, number, _fixedNumber);
    }
}
