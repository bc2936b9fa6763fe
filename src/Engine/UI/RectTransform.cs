using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// The rectangle of a user-interface object, placed relative to its parent's rectangle. Local
/// spaces have y pointing up: anchors (0, 0) are the parent's bottom-left corner and (1, 1) its
/// top-right one. The size is (anchorMax − anchorMin) × parent size + <see cref="SizeDelta"/>, and
/// the pivot sits at <see cref="AnchoredPosition"/> from the point between the anchors that the
/// pivot names. World space is window pixels with the origin at the top left and y pointing down,
/// as pointer positions are; the root canvas maps between the two.
/// </summary>
public sealed class RectTransform : Component
{
    // Every change of a value that placement depends on takes a number from here; results take theirs from the other.
    private static long _changeCounter;
    private static long _worldStampCounter;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEulerAngles;
    private float _localZ;
    private long _localStamp = NextStamp();

    private SceneObject? _parentObjectSeen;
    private RectTransform? _parentRect;
    private long _seenLocalStamp = -1;
    private long _seenParentStamp = -1;
    private RectTransform? _seenParent;
    private Canvas? _seenCanvas;
    private Rect _rect;
    private Vector2 _pivotInParent;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private Matrix3x2 _worldToLocal = Matrix3x2.Identity;
    // Most placements are drawn and never hit-tested, so the inverse is worked out when first asked for.
    private bool _inverseStale;

    // The canvas on this object, looked up again only when the scene's tree changes.
    private SceneObject? _canvasLookedUpOn;
    private int _canvasTreeVersion;
    private Canvas? _ownCanvas;

    // Placement checked against every input: while no value of any transform or canvas has changed and the
    // tree is the same, nothing above this object can have moved, so it need not be walked again.
    private SceneObject? _checkedOn;
    private long _checkedAtChange = -1;
    private int _checkedTreeVersion;
    private bool _canvasChoiceFixed;

    /// <summary>Changes whenever the world placement or the rectangle of this object changes.</summary>
    public long WorldStamp { get; private set; } = -1;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Set(ref _localScale, value);
    }

    /// <summary>Rotation in degrees; only the z angle turns a flat rectangle.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set => Set(ref _localEulerAngles, value);
    }

    /// <summary>The pivot's position in the parent's local space (z kept as given).</summary>
    public Vector3 LocalPosition
    {
        get
        {
            EnsureUpToDate();
            return new Vector3(_pivotInParent, _localZ);
        }
        set
        {
            EnsureUpToDate();
            var anchorReference = _pivotInParent - _anchoredPosition;
            _localZ = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y) - anchorReference;
        }
    }

    /// <summary>The pivot's position in world space (window pixels).</summary>
    public Vector3 Position
    {
        get
        {
            EnsureUpToDate();
            return new Vector3(_localToWorld.Translation, _localZ);
        }
        set
        {
            var parentToLocal = ParentWorldToLocal();
            var local = Vector2.Transform(new Vector2(value.X, value.Y), parentToLocal);
            LocalPosition = new Vector3(local, value.Z);
        }
    }

    /// <summary>The rectangle in local space, the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            EnsureUpToDate();
            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    public Matrix3x2 LocalToWorld
    {
        get
        {
            EnsureUpToDate();
            return _localToWorld;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            EnsureUpToDate();
            if (_inverseStale)
            {
                if (!Matrix3x2.Invert(_localToWorld, out _worldToLocal)) _worldToLocal = default;
                _inverseStale = false;
            }

            return _worldToLocal;
        }
    }

    /// <summary>The nearest rectangle above this one, if any.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            var parentObject = SceneObject.Parent;
            if (parentObject != _parentObjectSeen || _parentRect == null || _parentRect.IsDestroyed)
            {
                _parentObjectSeen = parentObject;
                _parentRect = parentObject?.GetComponent<RectTransform>();
            }

            return _parentRect;
        }
    }

    /// <summary>Stretches over the whole parent, with optional insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>The bottom-left corner's offset from the minimum anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    /// <summary>The top-right corner's offset from the maximum anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + _sizeDelta * _pivot;
        }
    }

    /// <summary>Makes the rectangle <paramref name="size"/> large, whatever its anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        SizeDelta = size - (_anchorMax - _anchorMin) * parentSize;
    }

    public void SetSize(float width, float height) => SetSize(new Vector2(width, height));

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right of the local rectangle.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        EnsureUpToDate();
        corners[0] = Vector2.Transform(new Vector2(_rect.XMin, _rect.YMin), _localToWorld);
        corners[1] = Vector2.Transform(new Vector2(_rect.XMin, _rect.YMax), _localToWorld);
        corners[2] = Vector2.Transform(new Vector2(_rect.XMax, _rect.YMax), _localToWorld);
        corners[3] = Vector2.Transform(new Vector2(_rect.XMax, _rect.YMin), _localToWorld);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space.</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>A world point (window pixels) in local space.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => Vector2.Transform(screenPoint, WorldToLocal);

    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    /// <summary>Brings the cached rectangle and world placement up to date with this object's and its parents' values.</summary>
    public void EnsureUpToDate()
    {
        var changes = Volatile.Read(ref _changeCounter);
        var tree = SceneObject.Scene.TreeVersion;
        if (_checkedAtChange == changes && _checkedTreeVersion == tree && _checkedOn == SceneObject && _canvasChoiceFixed) return;
        Check();
        _checkedOn = SceneObject;
        _checkedAtChange = changes;
        _checkedTreeVersion = tree;
    }

    private void Check()
    {
        var canvas = RootCanvasOfThis(out var ownCanvas);
        if (canvas != null)
        {
            _canvasChoiceFixed = !HasCanvasAbove();
            if (canvas == _seenCanvas && canvas.Stamp == _seenParentStamp && _seenLocalStamp == _localStamp && _seenParent == null) return;
            ComputeAsCanvasRoot(canvas);
            return;
        }

        var parent = ParentRect;
        parent?.EnsureUpToDate();
        // Whether a canvas here or above is a root depends on whether the canvases above it are on, which
        // changes without a value changing; such a chain is walked every time.
        _canvasChoiceFixed = (ownCanvas == null || !HasCanvasAbove()) && (parent == null || parent._canvasChoiceFixed);
        var parentStamp = parent?.WorldStamp ?? 0;
        if (parent == _seenParent && _seenCanvas == null && parentStamp == _seenParentStamp && _seenLocalStamp == _localStamp) return;
        _seenParent = parent;
        _seenCanvas = null;
        _seenParentStamp = parentStamp;
        _seenLocalStamp = _localStamp;

        var parentRect = parent?._rect ?? default;
        var anchorMinPoint = parentRect.Min + _anchorMin * parentRect.Size;
        var anchorMaxPoint = parentRect.Min + _anchorMax * parentRect.Size;
        var size = (_anchorMax - _anchorMin) * parentRect.Size + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _pivotInParent = Vector2.Lerp(anchorMinPoint, anchorMaxPoint, _pivot) + _anchoredPosition;
        var local = LocalMatrix(_pivotInParent);
        _localToWorld = parent != null ? local * parent._localToWorld : local;
        PlacementChanged();
    }

    private void ComputeAsCanvasRoot(Canvas canvas)
    {
        _seenCanvas = canvas;
        _seenParent = null;
        _seenParentStamp = canvas.Stamp;
        _seenLocalStamp = _localStamp;
        var size = canvas.Size;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _pivotInParent = _pivot * size;
        var s = canvas.ScaleFactor;
        _localToWorld = Matrix3x2.CreateTranslation(_pivotInParent) * new Matrix3x2(s, 0, 0, -s, 0, canvas.ScreenSize.Y);
        PlacementChanged();
    }

    private void PlacementChanged()
    {
        _inverseStale = true;
        WorldStamp = Interlocked.Increment(ref _worldStampCounter);
    }

    private Matrix3x2 LocalMatrix(Vector2 translation)
    {
        // Upright, as nearly every rectangle is: scaled and moved, with no sine or cosine to work out.
        if (_localEulerAngles.Z == 0f) return new Matrix3x2(_localScale.X, 0, 0, _localScale.Y, translation.X, translation.Y);
        var radians = _localEulerAngles.Z * (MathF.PI / 180f);
        return Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(translation);
    }

    private Matrix3x2 ParentWorldToLocal()
    {
        var parent = ParentRect;
        if (parent == null) return Matrix3x2.Identity;
        return parent.WorldToLocal;
    }

    private Canvas? RootCanvasOfThis(out Canvas? ownCanvas)
    {
        var tree = SceneObject.Scene.TreeVersion;
        if (_canvasLookedUpOn != SceneObject || _canvasTreeVersion != tree)
        {
            _ownCanvas = SceneObject.GetComponent<Canvas>();
            _canvasLookedUpOn = SceneObject;
            _canvasTreeVersion = tree;
        }

        ownCanvas = _ownCanvas;
        return ownCanvas != null && ownCanvas.IsRootCanvas ? ownCanvas : null;
    }

    private bool HasCanvasAbove()
    {
        for (var o = SceneObject.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() != null) return true;
        }

        return false;
    }

    // Overloads rather than one generic method: generic code over the framework's vector types is compiled at run time.
    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field.Equals(value)) return;
        field = value;
        _localStamp = NextStamp();
    }

    private void Set(ref Vector3 field, Vector3 value)
    {
        if (field.Equals(value)) return;
        field = value;
        _localStamp = NextStamp();
    }

    /// <summary>A new stamp for a changed value that placement depends on (a transform's own, a canvas's size).</summary>
    internal static long NextStamp() => Interlocked.Increment(ref _changeCounter);
}
