using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// Keeps a one-line label inside its rectangle: a text too wide at the authored font size is drawn
/// smaller, just enough to fit, and grows back to that size once it fits again.
/// </summary>
public sealed class ShrinkingText : Component
{
    [Required] internal TextLabel _label = null!;

    private float _fullFontSize;

    protected override void Awake() => _fullFontSize = _label.FontSize;

    protected override void Update()
    {
        var available = _label.RectTransform.Size.X;
        if (available <= 0 || _label.FontSize <= 0) return;
        _label.EnsureLayout();
        var widest = 0f;
        foreach (var line in _label.Lines) widest = MathF.Max(widest, line.Width);

        // Advances grow with the font size, so the width at full size follows from the width now.
        var widestAtFullSize = widest * _fullFontSize / _label.FontSize;
        var fitting = widestAtFullSize > available ? _fullFontSize * available / widestAtFullSize : _fullFontSize;
        if (MathF.Abs(fitting - _label.FontSize) > 0.01f) _label.FontSize = MathF.Min(fitting, _fullFontSize);
    }
}
