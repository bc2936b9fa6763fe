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
    private int? _shownNumber;

    /// <summary>Raised each time the text comes to show another number while counting (a tick can be heard).</summary>
    public event Action<int>? OnNumberShown;

    public TextLabel? TargetText => _counterText;

    public bool IsCounting => _countingTween != null;

    public void Count(int startNumber, int targetNumber, string? format = null, float delay = 0)
    {
        _counterTextFormat = format;
        _countingTween?.Kill();
        var current = startNumber;
        var count = Tweening.To(this, () => current, n =>
            {
                current = n;
                Show(n);
            }, targetNumber, _countingTime)
            .SetEase(_countingCurve)
            .SetDelay(delay);
        count.OnKill(() =>
        {
            if (_countingTween == count) _countingTween = null;
        });
        _countingTween = count;
    }

    public void CompleteCounting() => _countingTween?.Complete();

    private void Show(int number)
    {
        _counterTextFormat ??= DefaultCounterFormat;
        if (_counterText != null) _counterText.Text = string.Format(CultureInfo.InvariantCulture, _counterTextFormat, number);
        if (_shownNumber == number) return;
        _shownNumber = number;
        SafeEvents.Raise(OnNumberShown, number, $"{GetType().FullName}.{nameof(OnNumberShown)}");
    }
}
