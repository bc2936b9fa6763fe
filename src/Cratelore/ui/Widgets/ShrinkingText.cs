using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// Keeps a one-line label inside its rectangle: a text too wide at the authored font size is drawn
/// smaller, just enough to fit, and grows back to that size once it fits again. With a smallest size set, a
/// text without spaces that would need less is drawn at that size over more lines instead, broken where it
/// reaches the edge. A list of lines can also be kept to the rectangle's height.
/// </summary>
public sealed class ShrinkingText : Component
{
    [Required] internal TextLabel _label = null!;

    /// <summary>The size in canvas units below which the text wraps rather than shrinks; zero lets it shrink on.</summary>
    [SerializeField] internal float _smallestFontSize;

    /// <summary>Whether the lines must also fit the rectangle's height (a list of short lines that never wrap).</summary>
    [SerializeField] internal bool _fitHeight;

    private float _fullFontSize;

    protected override void Awake() => _fullFontSize = _label.FontSize;

    protected override void Update()
    {
        var available = _label.RectTransform.Size.X;
        if (available <= 0 || _label.FontSize <= 0) return;
        _label.EnsureLayout();
        // A wrapped text is measured as the one line its lines would make (the nickname it is used for has no spaces).
        var widest = 0f;
        foreach (var line in _label.Lines) widest = _smallestFontSize > 0 && _label.WordWrap ? widest + line.Width : MathF.Max(widest, line.Width);

        // Advances grow with the font size, so the width at full size follows from the width now.
        var widestAtFullSize = widest * _fullFontSize / _label.FontSize;
        var fitting = widestAtFullSize > available ? _fullFontSize * available / widestAtFullSize : _fullFontSize;
        if (_fitHeight)
        {
            var heightAtFullSize = _label.Lines.Length * _label.LineHeight * _fullFontSize / _label.FontSize;
            var availableHeight = _label.RectTransform.Size.Y;
            if (availableHeight > 0 && heightAtFullSize > availableHeight) fitting = MathF.Min(fitting, _fullFontSize * availableHeight / heightAtFullSize);
        }

        var wrap = fitting < _smallestFontSize;
        if (wrap) fitting = MathF.Min(_smallestFontSize, _fullFontSize);
        if (_smallestFontSize > 0) _label.WordWrap = wrap;
        if (MathF.Abs(fitting - _label.FontSize) > 0.01f) _label.FontSize = MathF.Min(fitting, _fullFontSize);
    }
}
