/*
 * Turns per-frame keyboard input into edits of one string and keeps a label, a placeholder and a
 * drawn caret in step with it. Selection sets the focus flag; while it is set, Update feeds the
 * typed characters and editing keys to the text, then redraws the caret. Edits end in SetText,
 * which applies the limit, clamps the caret, refreshes the visuals and only then raises the event.
 * Callers therefore set the caret after SetText. The caret image is created under the label on
 * first focus and afterwards hidden by transparency.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Input;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// A one-line text the player types into. A pointer-down on it takes the keyboard, one elsewhere
/// lets it go (Enter does too). Typed characters (any script, Cyrillic included) go in at the caret
/// unless the character limit is reached; with an <see cref="InputValidator"/> every character
/// passes through it first. Backspace and Delete remove, the arrows, Home and End move the caret.
/// Each change of the text raises <see cref="OnValueChanged"/>.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private string _text = string.Empty;
    private int _caretPosition;
    private double _caretBlinkStart;
    private Image? _caret;
    /// <summary>
    /// How far the label is shifted left of _labelBaseX, never negative.
    /// </summary>
    private float _scroll;
    private float _labelBaseX;

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>The label that shows the text; rich text is switched off on it.</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputValidator? InputValidator { get; set; }

    public Color CaretColor { get; set; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>Seconds of one blink of the caret, shown for the first half.</summary>
    public float CaretBlinkPeriod { get; set; } = 1.06f;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>
    /// An index in UTF-16 units from 0 (before the first) to the text's length; values outside are
    /// clamped. Setting it also restarts the blink, so the caret shows solid while the player types
    /// or moves.
    /// </summary>
    [NotAuthored]
    public int CaretPosition
    {
        get => _caretPosition;
        set
        {
            _caretPosition = Math.Clamp(value, 0, _text.Length);
            _caretBlinkStart = Scene.Time.UnscaledTime;
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnSelect()
    {
        if (!IsInteractable()) return;
        IsFocused = true;
        CaretPosition = _text.Length;
    }

    public void OnDeselect() => IsFocused = false;

    /// <summary>Types one UTF-16 unit at the caret, as the keyboard would.</summary>
    public void Append(char ch)
    {
        if (ch < ' ' || ch == '\u007f') return;
        // A full field stops here, so the validator is not asked about the character.
        if (LimitReached(_text)) return;
        string text;
        int caret;
        if (InputValidator != null)
        {
            text = _text;
            caret = _caretPosition;
            var result = InputValidator.Validate(ref text, ref caret, ch);
            // The validator may hand back a null or overlong text or a caret outside it, so all
            // three are put right before the insertion, which would throw on a bad index.
            text ??= string.Empty;
            if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
            caret = Math.Clamp(caret, 0, text.Length);
            if (result != '\0' && !LimitReached(text))
            {
                text = text.Insert(caret, result.ToString());
                caret++;
            }
        }
        else
        {
            text = _text.Insert(_caretPosition, ch.ToString());
            caret = _caretPosition + 1;
        }

        // An unchanged text, as when the validator rejects the character, raises no event, but the
        // caret is still set below.
        SetText(text, notify: true);
        CaretPosition = caret;
    }

    protected override void Awake()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            _labelBaseX = TextComponent.RectTransform.AnchoredPosition.X;
        }

        // SetText skips unchanged text, so a field that starts empty needs this to clear the label
        // and show the placeholder.
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsFocused = false;
        UpdateCaret();
    }

    protected override void Update()
    {
        // Gives up the selection rather than just the flag, so that the UI system does not keep a
        // disabled field selected.
        if (IsFocused && !IsInteractable()) UISystem.SetSelected(null);
        if (IsFocused) HandleKeyboard(Input);
        UpdateCaret();
    }

    private void HandleKeyboard(IInput input)
    {
        var typed = input.TypedText;
        for (var i = 0; i < typed.Length; i++) Append(typed[i]);
        if (input.IsKeyDown(Key.Backspace) && _caretPosition > 0)
        {
            // A surrogate pair is removed whole, since half of one is not a valid character.
            var count = _caretPosition >= 2 && char.IsLowSurrogate(_text[_caretPosition - 1]) && char.IsHighSurrogate(_text[_caretPosition - 2]) ? 2 : 1;
            var caret = _caretPosition - count;
            SetText(_text.Remove(caret, count), notify: true);
            // SetText only clamps the caret: with "abcd" and the caret at 2, Backspace leaves
            // "acd" and a caret still at 2, which must become 1.
            CaretPosition = caret;
        }

        if (input.IsKeyDown(Key.Delete) && _caretPosition < _text.Length)
        {
            var count = _caretPosition + 1 < _text.Length && char.IsHighSurrogate(_text[_caretPosition]) ? 2 : 1;
            var caret = _caretPosition;
            SetText(_text.Remove(caret, count), notify: true);
            CaretPosition = caret;
        }

        if (input.IsKeyDown(Key.Left)) CaretPosition = _caretPosition - 1;
        if (input.IsKeyDown(Key.Right)) CaretPosition = _caretPosition + 1;
        if (input.IsKeyDown(Key.Home)) CaretPosition = 0;
        if (input.IsKeyDown(Key.End)) CaretPosition = _text.Length;
        // Comes last, so characters typed in the same frame still go in before the focus ends.
        if (input.IsKeyDown(Key.Enter)) UISystem.SetSelected(null);
    }

    private bool LimitReached(string text) => CharacterLimit > 0 && text.Length >= CharacterLimit;

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        // Setting the same text again does nothing, which also ends a loop of a listener writing
        // the same value back.
        if (string.Equals(value, _text, StringComparison.Ordinal)) return;
        _text = value;
        _caretPosition = Math.Clamp(_caretPosition, 0, _text.Length);
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextComponent != null) TextComponent.Text = _text;
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    private void UpdateCaret()
    {
        if (TextComponent == null || TextComponent.IsDestroyed) return;
        if (_caret == null || _caret.IsDestroyed)
        {
            if (!IsFocused) return;
            var caretObject = TextComponent.SceneObject.CreateChild("Caret");
            caretObject.AddComponent<RectTransform>();
            _caret = caretObject.AddComponent<Image>();
            _caret.RaycastTarget = false;
        }

        // With a period of 1.06 the caret shows for 0.53 seconds after each caret move, then hides
        // as long. A period of 0 or less keeps it lit and avoids a remainder by zero.
        var visible = IsFocused && CaretBlinkPeriod > 0
            ? (Scene.Time.UnscaledTime - _caretBlinkStart) % CaretBlinkPeriod < CaretBlinkPeriod * 0.5
            : IsFocused;
        _caret.Color = CaretColor.WithAlpha(visible ? CaretColor.A : 0f);
        if (!IsFocused) return;
        var label = TextComponent;
        var rect = _caret.RectTransform;
        var at = label.GetCaretLocalPosition(_caretPosition);
        var caretWidth = MathF.Max(2f, label.FontSize * 0.08f);
        // Anchoring at the label's pivot lets the label's local caret position serve directly as
        // the anchored position.
        rect.AnchorMin = label.RectTransform.Pivot;
        rect.AnchorMax = label.RectTransform.Pivot;
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(caretWidth, label.LineHeight);
        rect.AnchoredPosition = at;
        KeepCaretInView(label, at.X, caretWidth);
    }

    /// <summary>Moves a left-aligned one-line text sideways so that the caret stays inside the label's rectangle.</summary>
    private void KeepCaretInView(TextLabel label, float caretX, float caretWidth)
    {
        if (label.WordWrap || label.Alignment is not (TextAlignment.Left or TextAlignment.TopLeft or TextAlignment.BottomLeft)) return;
        var labelRect = label.RectTransform.Rect;
        var offset = caretX - labelRect.XMin;
        // For a label 100 wide, a caret 2 wide and an offset of 130, the scroll becomes 32, which
        // puts the caret flush with the right edge.
        if (offset - _scroll > labelRect.Width - caretWidth) _scroll = offset - labelRect.Width + caretWidth;
        if (offset - _scroll < 0) _scroll = offset;
        var lines = label.Lines;
        var textWidth = lines.Length > 0 ? lines[0].Width : 0;
        // Takes the scroll back when the text gets shorter: once text and caret fit the label, the
        // upper bound is 0 and the label returns to its base.
        _scroll = Math.Clamp(_scroll, 0, MathF.Max(0, textWidth + caretWidth - labelRect.Width));
        var position = label.RectTransform.AnchoredPosition;
        // Computed from the fixed base, not the current position, so that shifts do not add up
        // from frame to frame.
        label.RectTransform.AnchoredPosition = new Vector2(_labelBaseX - _scroll, position.Y);
    }
}
