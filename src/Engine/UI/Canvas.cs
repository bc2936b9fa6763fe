using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A surface that user-interface objects below it are drawn on. Root canvases (those without a
/// canvas above them) cover the window and are drawn in hierarchy order, a later one above an
/// earlier one, unless <see cref="SortingOrder"/> says otherwise. A <see cref="CanvasScaler"/> on
/// the same object sets its scale.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    private int _sortingOrder;

    /// <summary>Root canvases with a higher order are drawn above; equal orders keep hierarchy order.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (!IsDestroyed && SceneObject.Scene.IsStarted) UISystem.MarkStructureChanged();
        }
    }

    public float ScaleFactor { get; private set; } = 1f;

    public Vector2 ScreenSize { get; private set; }

    /// <summary>The canvas's size in its own units: the window size divided by the scale factor.</summary>
    public Vector2 Size => ScaleFactor > 0 ? ScreenSize / ScaleFactor : ScreenSize;

    /// <summary>Changes whenever the window size or the scale changes.</summary>
    public long Stamp { get; private set; } = RectTransform.NextStamp();

    public bool IsRootCanvas
    {
        get
        {
            for (var o = SceneObject.Parent; o != null; o = o.Parent)
            {
                var above = o.GetComponent<Canvas>();
                if (above != null && above.Enabled) return false;
            }

            return true;
        }
    }

    // Which canvases are roots, and their order, is part of the drawing order.
    protected override void OnEnable() => UISystem.MarkStructureChanged();

    protected override void OnDisable() => UISystem.MarkStructureChanged();

    protected override void Awake()
    {
        _ = RectTransform;
        Refresh(UISystem.ScreenSize);
    }

    /// <summary>Takes the window size and recomputes the scale.</summary>
    public void Refresh(Vector2 screenSize)
    {
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        var scale = scaler != null && scaler.Enabled ? scaler.ScaleFactorFor(screenSize) : 1f;
        if (screenSize == ScreenSize && scale == ScaleFactor) return;
        ScreenSize = screenSize;
        ScaleFactor = scale;
        Stamp = RectTransform.NextStamp();
    }
}
