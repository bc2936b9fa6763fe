using System.Globalization;
using System.Text;
using System.Numerics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// A text drawn in its rectangle: rich-text colour and link tags, alignment, word wrapping (no
/// automatic sizing; what does not fit overflows). The layout is made once and kept until the
/// text, its settings, the rectangle's size or the measure change, so an unchanged label costs
/// nothing per frame. A tag colour replaces the label's colour but is faded with its alpha.
/// </summary>
public sealed class TextLabel : Graphic
{
    // A short text (a count, say) that grows by a digit or two fits the room first made for it.
    private const int MinCapacity = 16;
    // What a formatted number is written into on the stack; a longer text is made as a string instead.
    private const int FormattedRoom = 128;
    private readonly RichCharacterBuffer _characters = new();
    private readonly List<string> _linkIds = new();
    private string? _text = string.Empty;
    // A text set as characters is kept here; it becomes a string only when Text is read.
    private char[] _chars = Array.Empty<char>();
    private int _charCount;
    private float _fontSize = 36f;
    private TextAlignment _alignment = TextAlignment.TopLeft;
    private bool _wordWrap = true;
    private bool _richText = true;
    private bool _textDirty = true;
    private bool _layoutDirty = true;
    private Vector2 _laidOutSize;
    private int _laidOutMetricsVersion = -1;
    private TextGlyph[] _glyphs = Array.Empty<TextGlyph>();
    private int _glyphCount;
    private TextLine[] _lines = new TextLine[1];
    private int _lineCount;
    private float _lineHeight;
    private float _firstLineTop;
    private float _alignX;

    public string Text
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set
        {
            value ??= string.Empty;
            if (CurrentText.SequenceEqual(value)) return;
            _text = value;
            _textDirty = true;
        }
    }

    /// <summary>
    /// Sets the text from characters without making a string of them (a counter's number, say, on every
    /// frame); the same text again changes nothing. Reading <see cref="Text"/> later makes the string.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (CurrentText.SequenceEqual(text)) return;
        if (_chars.Length < text.Length) _chars = new char[Math.Max(Math.Max(text.Length, 2 * _chars.Length), MinCapacity)];
        text.CopyTo(_chars);
        _charCount = text.Length;
        _text = null;
        _textDirty = true;
    }

    /// <summary>Sets the text to <paramref name="number"/> in invariant digits, written as characters (see <see cref="SetText(ReadOnlySpan{char})"/>).</summary>
    public void SetNumber(int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
        SetText(digits[..written]);
    }

    /// <summary>Sets the text to <paramref name="format"/> filled with <paramref name="number"/>, written as characters as <see cref="SetNumber"/> is.</summary>
    public void SetFormatted(CompositeFormat format, int number)
    {
        Span<char> text = stackalloc char[FormattedRoom];
        if (text.TryWrite(CultureInfo.InvariantCulture, format, out var written, number)) SetText(text[..written]);
        else Text = string.Format(CultureInfo.InvariantCulture, format, number);
    }

    /// <summary>Sets the text to <paramref name="format"/> filled with two numbers ("{0}/{1}"), written as characters.</summary>
    public void SetFormatted(CompositeFormat format, int first, int second)
    {
        Span<char> text = stackalloc char[FormattedRoom];
        if (text.TryWrite(CultureInfo.InvariantCulture, format, out var written, first, second)) SetText(text[..written]);
        else Text = string.Format(CultureInfo.InvariantCulture, format, first, second);
    }

    /// <summary>
    /// Makes room for texts of up to <paramref name="characters"/> characters, so that setting and laying out one
    /// later allocates nothing (a sentence that changes with a level, a label first shown in a pooled panel).
    /// </summary>
    public void Reserve(int characters)
    {
        if (_chars.Length < characters) Array.Resize(ref _chars, characters);
        if (_characters.Capacity < characters) _characters.Capacity = characters;
        if (_glyphs.Length < characters) Array.Resize(ref _glyphs, characters);
    }

    private ReadOnlySpan<char> CurrentText => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _charCount);

    /// <summary>The font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize == value) return;
            _fontSize = MathF.Max(0, value);
            _layoutDirty = true;
        }
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set
        {
            if (_alignment == value) return;
            _alignment = value;
            _layoutDirty = true;
        }
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set
        {
            if (_wordWrap == value) return;
            _wordWrap = value;
            _layoutDirty = true;
        }
    }

    /// <summary>Whether tags are read; off, every character shows as typed.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _textDirty = true;
        }
    }

    /// <summary>How many times the text was laid out (the layout is cached between changes).</summary>
    public int LayoutCount { get; private set; }

    public ReadOnlySpan<TextGlyph> Glyphs
    {
        get
        {
            EnsureLayout();
            return _glyphs.AsSpan(0, _glyphCount);
        }
    }

    public ReadOnlySpan<TextLine> Lines
    {
        get
        {
            EnsureLayout();
            return _lines.AsSpan(0, _lineCount);
        }
    }

    public float LineHeight
    {
        get
        {
            EnsureLayout();
            return _lineHeight;
        }
    }

    public int LinkCount
    {
        get
        {
            EnsureLayout();
            return _linkIds.Count;
        }
    }

    public string GetLinkId(int index)
    {
        EnsureLayout();
        return _linkIds[index];
    }

    /// <summary>The index of the link whose characters lie under a window point, or −1.</summary>
    public int FindLinkAt(Vector2 screenPoint)
    {
        EnsureLayout();
        if (_linkIds.Count == 0) return -1;
        var local = RectTransform.ScreenToLocal(screenPoint);
        for (var i = 0; i < _glyphCount; i++)
        {
            ref readonly var g = ref _glyphs[i];
            if (g.LinkIndex < 0) continue;
            if (local.X >= g.X && local.X < g.X + g.Advance && local.Y <= g.LineTop && local.Y > g.LineTop - _lineHeight)
            {
                return g.LinkIndex;
            }
        }

        return -1;
    }

    /// <summary>The id of the link under a window point, or null.</summary>
    public string? FindLinkIdAt(Vector2 screenPoint)
    {
        var index = FindLinkAt(screenPoint);
        return index < 0 ? null : _linkIds[index];
    }

    /// <summary>Where a caret before glyph <paramref name="index"/> stands: its x and the top of its line, in local space.</summary>
    public Vector2 GetCaretLocalPosition(int index)
    {
        EnsureLayout();
        if (_glyphCount == 0)
        {
            var rect = RectTransform.Rect;
            return new Vector2(rect.XMin + rect.Width * _alignX, _firstLineTop);
        }

        index = Math.Clamp(index, 0, _glyphCount);
        if (index < _glyphCount) return new Vector2(_glyphs[index].X, _glyphs[index].LineTop);
        ref readonly var last = ref _glyphs[_glyphCount - 1];
        return new Vector2(last.X + last.Advance, last.LineTop);
    }

    /// <summary>Lays the text out again when something it depends on changed.</summary>
    public void EnsureLayout()
    {
        var size = RectTransform.Size;
        var metricsVersion = UISystem.MetricsVersion;
        if (!_textDirty && !_layoutDirty && size == _laidOutSize && metricsVersion == _laidOutMetricsVersion) return;
        if (_textDirty && _characters.Capacity < MinCapacity) _characters.Capacity = MinCapacity;
        if (_textDirty) RichTextParser.Parse(CurrentText, _richText, _characters, _linkIds);
        _textDirty = false;
        _layoutDirty = false;
        _laidOutSize = size;
        _laidOutMetricsVersion = metricsVersion;
        Layout(UISystem.TextMetrics, RectTransform.Rect);
        LayoutCount++;
    }

    protected internal override void PrepareForDraw() => EnsureLayout();

    private void Layout(ITextMetrics metrics, Rect rect)
    {
        var count = _characters.Count;
        if (_glyphs.Length < count) _glyphs = new TextGlyph[Math.Max(Math.Max(count, _glyphs.Length * 2), MinCapacity)];
        _glyphCount = count;
        _lineCount = 0;
        _lineHeight = metrics.GetLineHeight(_fontSize);
        var maxWidth = _wordWrap ? rect.Width : float.PositiveInfinity;

        var lineStart = 0;
        var x = 0f;
        var lastSpace = -1;
        for (var i = 0; i < count; i++)
        {
            var rich = _characters[i];
            var c = rich.Character;
            var codepoint = CodepointAt(i);
            if (c == '\n')
            {
                _glyphs[i] = new TextGlyph('\n', x, 0, 0, false, default, rich.LinkIndex, _lineCount);
                EndLine(lineStart, i + 1);
                lineStart = i + 1;
                x = 0;
                lastSpace = -1;
                continue;
            }

            var advance = codepoint < 32 ? 0 : metrics.GetAdvance(codepoint, _fontSize);
            var isSpace = c == ' ' || c == '\t';
            if (!isSpace && advance > 0 && x + advance > maxWidth + 0.001f && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    EndLine(lineStart, lastSpace + 1);
                    lineStart = lastSpace + 1;
                    var shift = lineStart < i ? _glyphs[lineStart].X : x;
                    for (var k = lineStart; k < i; k++) _glyphs[k] = _glyphs[k] with { X = _glyphs[k].X - shift, Line = _lineCount };
                    x -= shift;
                }
                else
                {
                    EndLine(lineStart, i);
                    lineStart = i;
                    x = 0;
                }

                lastSpace = -1;
            }

            _glyphs[i] = new TextGlyph(codepoint, x, 0, advance, rich.HasColor, rich.Color, rich.LinkIndex, _lineCount);
            x += advance;
            if (isSpace) lastSpace = i;
        }

        EndLine(lineStart, count);
        Place(rect);
    }

    private int CodepointAt(int i)
    {
        var c = _characters[i].Character;
        if (char.IsHighSurrogate(c) && i + 1 < _characters.Count && char.IsLowSurrogate(_characters[i + 1].Character))
        {
            return char.ConvertToUtf32(c, _characters[i + 1].Character);
        }

        if (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(_characters[i - 1].Character)) return 0;
        return c == '\t' ? ' ' : c;
    }

    private void EndLine(int start, int end)
    {
        var width = 0f;
        for (var k = end - 1; k >= start; k--)
        {
            var g = _glyphs[k];
            if (g.Codepoint is ' ' or '\n' or 0 || g.Advance == 0) continue;
            width = g.X + g.Advance;
            break;
        }

        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new TextLine(start, end - start, 0, 0, width);
    }

    private void Place(Rect rect)
    {
        var index = (int)_alignment;
        _alignX = (index % 3) * 0.5f;
        var alignY = (index / 3) * 0.5f;
        var total = _lineCount * _lineHeight;
        _firstLineTop = rect.YMax - (rect.Height - total) * alignY;
        for (var l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            var top = _firstLineTop - l * _lineHeight;
            var left = rect.XMin + (rect.Width - line.Width) * _alignX;
            _lines[l] = line with { X = left, Top = top };
            for (var k = line.FirstGlyph; k < line.FirstGlyph + line.GlyphCount; k++)
            {
                _glyphs[k] = _glyphs[k] with { X = _glyphs[k].X + left, LineTop = top, Line = l };
            }
        }
    }
}
