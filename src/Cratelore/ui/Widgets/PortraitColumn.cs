using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// Keeps a layout made for a portrait screen together in a landscape window: while its parent is wider
/// than tall, its rectangle is a column of the parent's height and of the portrait width for that height,
/// centred; in a tall window it covers the whole parent. What lies beside the column, if anything, is shown
/// only while there is a side.
/// </summary>
public sealed class PortraitColumn : Component
{
    /// <summary>Width over height of the column: the layout's reference shape.</summary>
    [SerializeField] internal float _aspect = 9f / 16f;

    /// <summary>Shown beside the column in a landscape window, hidden in a tall one.</summary>
    [SerializeField] internal SceneObject? _sides;

    private RectTransform? _rect;
    private Vector2 _fittedTo = new(-1, -1);

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        _rect ??= SceneObject.GetComponent<RectTransform>();
        var parent = _rect?.ParentRect;
        if (_rect == null || parent == null) return;
        var size = parent.Size;
        if (size == _fittedTo) return;
        _fittedTo = size;
        var landscape = size.X > size.Y;
        _sides?.SetActive(landscape);
        if (!landscape)
        {
            _rect.Stretch();
            return;
        }

        _rect.AnchorMin = new Vector2(0.5f, 0);
        _rect.AnchorMax = new Vector2(0.5f, 1);
        _rect.Pivot = new Vector2(0.5f, 0.5f);
        _rect.AnchoredPosition = Vector2.Zero;
        _rect.SizeDelta = new Vector2(MathF.Min(size.X, size.Y * _aspect), 0);
    }
}
