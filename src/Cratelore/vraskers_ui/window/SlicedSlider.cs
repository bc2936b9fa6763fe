using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>
/// A bar of equal slices, one child of the holder per slice, left to right: the first slices are shown
/// up to the value, and the holder ends after the last one shown, without half of the gap behind it.
/// </summary>
public sealed class SlicedSlider : Component
{
    [SerializeField] internal RectTransform? _sliceHolder;
    [SerializeField] internal HorizontalLayoutGroup? _holderGroup;
    [SerializeField] internal int _currentValue;

    public event Action<int>? OnValueChanged;

    public int CurrentValue
    {
        get => _currentValue;
        set
        {
            var count = _sliceHolder != null ? _sliceHolder.SceneObject.Children.Count : 0;
            _currentValue = Math.Clamp(value, 0, count);
            Recalculate();
            SafeEvents.Raise(OnValueChanged, _currentValue, $"{typeof(SlicedSlider).FullName}.{nameof(OnValueChanged)}");
        }
    }

    private void Recalculate()
    {
        if (_sliceHolder == null || _holderGroup == null)
        {
            Log.Info("_sliceHolder == null || _holderGroup == null");
            return;
        }

        var slices = _sliceHolder.SceneObject.Children;
        var n = slices.Count;
        var c = _currentValue;
        for (var i = 0; i < n; i++) slices[i].SetActive(i < c);
        if (n == 0) return;
        var width = GetComponent<RectTransform>()?.Size.X ?? 0f;
        var end = 1f - 1f / n * (n - c);
        if (c < n && width > 0) end += -0.5f * _holderGroup.Spacing / width;
        _sliceHolder.AnchorMax = new Vector2(end, 1f);
    }
}
