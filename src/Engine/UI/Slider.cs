/*
 * Keeps a number inside a range and shows it through the anchors of two optional rectangles. A
 * press or drag becomes a share of the bar in SetFromPointer, NormalizedValue turns that share
 * into a value, and Set limits, rounds and stores it, moves the rectangles and then tells the
 * listeners. UpdateVisuals only reads the slider's fields, so the setters can call it in any
 * order.
 */
using System.Numerics;
using Engine.Assets;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill rectangle
/// that stretches to the value and a handle that sits at it; the pointer sets it by pressing or
/// dragging along the bar. Every change raises <see cref="OnValueChanged"/> with the new value.
/// </summary>
public class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
            // Set stops early when the value still fits, yet its share of the range has changed: 5
            // in 0 to 10 sits at 0.5, but at 0.25 once the maximum is 20.
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            // The range stays the same here, so the redraw inside Set, made only when rounding
            // moves the value, is enough.
            Set(_value, notify: true);
        }
    }

    public virtual float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 at the minimum and 1 at the maximum.</summary>
    [NotAuthored]
    public float NormalizedValue
    {
        // Equal ends would divide by zero, so they give 0.
        get => _maxValue == _minValue ? 0 : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0, 1);
        // Goes through the virtual Value, so an override also receives what the pointer sets.
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0, 1);
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected override void Awake() => UpdateVisuals();

    /// <summary>Limits, rounds and stores the value, moves the fill and the handle, and raises the event when it changed.</summary>
    protected void Set(float value, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, which can happen while the ends
        // are set one at a time: in 0 to 1, a new minimum of 5 gives the limits 1 and 5.
        var limited = Math.Clamp(value, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        if (_wholeNumbers) limited = MathF.Round(limited, MidpointRounding.ToEven);
        if (limited == _value) return;
        // Stored before the event, so a listener reading Value gets the new one, and setting that
        // same value again stops at the comparison above.
        _value = limited;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(_value);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (_fillRect != null)
        {
            // One edge moves: at t = 0.25 a horizontal fill spans 0 to 0.25, or 0.75 to 1 when
            // reversed.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (vertical)
            {
                if (reversed) min.Y = 1 - t;
                else max.Y = t;
            }
            else
            {
                if (reversed) min.X = 1 - t;
                else max.X = t;
            }

            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }

        if (_handleRect != null)
        {
            var at = reversed ? 1 - t : t;
            _handleRect.AnchorMin = vertical ? new Vector2(0, at) : new Vector2(at, 0);
            _handleRect.AnchorMax = vertical ? new Vector2(1, at) : new Vector2(at, 1);
        }
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        if (!IsInteractable()) return;
        // The fill's anchors are shares of its parent, so the pointer is measured in that same
        // rectangle.
        var area = _fillRect?.ParentRect ?? _handleRect?.ParentRect ?? RectTransform;
        var local = area.ScreenToLocal(screenPoint);
        var rect = area.Rect;
        var vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var span = vertical ? rect.Height : rect.Width;
        if (span <= 0) return;
        // A drag past an end gives a share outside 0 to 1, which the NormalizedValue setter
        // clamps.
        var t = vertical ? (local.Y - rect.YMin) / span : (local.X - rect.XMin) / span;
        NormalizedValue = reversed ? 1 - t : t;
    }
}
