using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places the active children of its object in cells of one size, a fixed number of columns wide,
/// row by row in child order from the top-left cell. The block of cells is aligned inside the
/// padded rectangle. Children are anchored at the group's top-left corner and sized to the cell.
/// The children are placed again only when the settings, the group's size or the scene's objects
/// (created, moved, switched on or off, reordered) change.
/// </summary>
public sealed class GridLayoutGroup : UIBehaviour, ILayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private Padding _padding;
    private int _columnCount = 1;
    private ChildAlignment _childAlignment = ChildAlignment.UpperLeft;
    private int _settingsVersion;
    private int _arrangedSettingsVersion = -1;
    private int _arrangedOrderVersion = -1;
    private int _arrangedChildCount = -1;
    private Vector2 _arrangedSize;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    /// <summary>Space between columns (x) and between rows (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public int ColumnCount
    {
        get => _columnCount;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "A grid needs at least one column.");
            Set(ref _columnCount, value);
        }
    }

    /// <summary>Where the block of cells sits inside the padded rectangle when it is smaller.</summary>
    public ChildAlignment ChildAlignment
    {
        get => _childAlignment;
        set
        {
            if (_childAlignment == value) return;
            _childAlignment = value;
            _settingsVersion++;
        }
    }

    /// <summary>Counts the times the children were placed (for tests and measurements).</summary>
    public int Arrangements { get; private set; }

    /// <summary>The full width of <see cref="ColumnCount"/> columns and the height of the rows the active children fill.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var rows = (LaidOutCount() + _columnCount - 1) / _columnCount;
            return new Vector2(BlockExtent(_columnCount, _cellSize.X, _spacing.X) + _padding.Horizontal,
                BlockExtent(rows, _cellSize.Y, _spacing.Y) + _padding.Vertical);
        }
    }

    public void Arrange()
    {
        var children = SceneObject.Children;
        var size = RectTransform.Rect.Size;
        var orderVersion = Scene.OrderVersion;
        if (_arrangedSettingsVersion == _settingsVersion && _arrangedOrderVersion == orderVersion
            && _arrangedChildCount == children.Count && _arrangedSize == size) return;
        _arrangedSettingsVersion = _settingsVersion;
        _arrangedOrderVersion = orderVersion;
        _arrangedChildCount = children.Count;
        _arrangedSize = size;
        Arrangements++;

        var count = LaidOutCount();
        if (count == 0) return;
        var rows = (count + _columnCount - 1) / _columnCount;
        var freeX = size.X - _padding.Horizontal - BlockExtent(_columnCount, _cellSize.X, _spacing.X);
        var freeY = size.Y - _padding.Vertical - BlockExtent(rows, _cellSize.Y, _spacing.Y);
        var index = (int)_childAlignment;
        var startX = _padding.Left + freeX * (index % 3) * 0.5f;
        var startY = _padding.Top + freeY * (index / 3) * 0.5f;

        var cell = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = LaidOutChild(children[i]);
            if (child == null) continue;
            var left = startX + cell % _columnCount * (_cellSize.X + _spacing.X);
            var top = startY + cell / _columnCount * (_cellSize.Y + _spacing.Y);
            child.AnchorMin = new Vector2(0, 1);
            child.AnchorMax = new Vector2(0, 1);
            child.SizeDelta = _cellSize;
            var pivot = child.Pivot;
            child.AnchoredPosition = new Vector2(left + pivot.X * _cellSize.X, -(top + (1 - pivot.Y) * _cellSize.Y));
            cell++;
        }
    }

    private int LaidOutCount()
    {
        var children = SceneObject.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOutChild(children[i]) != null) count++;
        }

        return count;
    }

    private static float BlockExtent(int cells, float cell, float spacing) => cells <= 0 ? 0 : cells * cell + (cells - 1) * spacing;

    private static RectTransform? LaidOutChild(SceneObject child)
    {
        if (!child.ActiveSelf || child.IsDestroyed) return null;
        return child.GetComponent<RectTransform>();
    }

    // Overloads rather than one generic method: generic code over the framework's vector type is compiled at run time.
    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field.Equals(value)) return;
        field = value;
        _settingsVersion++;
    }

    private void Set(ref Padding field, Padding value)
    {
        if (field.Equals(value)) return;
        field = value;
        _settingsVersion++;
    }

    private void Set(ref int field, int value)
    {
        if (field == value) return;
        field = value;
        _settingsVersion++;
    }
}
