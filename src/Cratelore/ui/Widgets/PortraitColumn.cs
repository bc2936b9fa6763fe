using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// Keeps a layout made for a portrait screen together in a landscape window: while its parent is wider
/// than tall, its rectangle is a column of the parent's height and of the width of the canvas's landscape
/// reference for that height, centred; in a tall window it covers the whole parent. What lies beside the column, if anything, is shown
/// only while there is a side.
/// </summary>
public sealed class PortraitColumn : Component
{
    /// <summary>Width over height of the column when no canvas scaler above says the landscape reference's shape.</summary>
    [SerializeField] internal float _aspect = 9f / 16f;

    /// <summary>Shown beside the column in a landscape window, hidden in a tall one.</summary>
    [SerializeField] internal SceneObject? _sides;

    /// <summary>
    /// When above zero, the height in canvas units the column's content is laid out at in a landscape window; a
    /// shorter column draws it scaled down to fit, so that a layout that cannot give up height keeps its shape.
    /// </summary>
    [SerializeField] internal float _layoutHeight;

    private RectTransform? _rect;
    private CanvasScaler? _scaler;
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
        _rect.LocalScale = Vector3.One;
        if (!landscape)
        {
            _rect.Stretch();
            return;
        }

        _scaler ??= SceneObject.GetComponentInParent<CanvasScaler>();
        var reference = _scaler?.ReferenceFor(size) ?? Vector2.Zero;
        var aspect = reference is { X: > 0, Y: > 0 } ? reference.X / reference.Y : _aspect;
        var column = new Vector2(MathF.Min(size.X, size.Y * aspect), size.Y);
        var scale = _layoutHeight > column.Y ? column.Y / _layoutHeight : 1f;
        _rect.AnchorMin = new Vector2(0.5f, 0.5f);
        _rect.AnchorMax = new Vector2(0.5f, 0.5f);
        _rect.Pivot = new Vector2(0.5f, 0.5f);
        _rect.AnchoredPosition = Vector2.Zero;
        _rect.SizeDelta = column / scale;
        _rect.LocalScale = new Vector3(scale, scale, 1);
    }
}
