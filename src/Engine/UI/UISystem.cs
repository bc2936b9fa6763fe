using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Maths;
using Engine.Particles;

namespace Engine.UI;

/// <summary>
/// The user interface of one scene. Each frame, before the components' hooks, it brings layouts up
/// to date and routes the pointer to the topmost raycast target; the drawing backend calls
/// <see cref="Prepare"/> after the frame and draws <see cref="DrawItems"/> in order: graphics and the
/// particle effects of objects below a canvas. The drawing order is cached, inactive objects and
/// disabled components included, and rebuilt only when objects or components are added, moved,
/// reordered or destroyed, or a canvas is switched on or off: switching other objects on and off (a
/// pool handing out and taking back its objects) only changes what the next pass skips. The layout
/// runs once a frame: when the host has prepared the frame's drawing after the last step, the next
/// step routes the pointer over that layout instead of laying out again.
/// </summary>
public sealed class UISystem : IFrameSystem
{
    private readonly Scene _scene;
    private readonly List<Node> _nodes = new();
    private readonly List<Canvas> _rootCanvases = new();
    private readonly List<DrawItem> _drawItems = new();
    private readonly PointerEventRouter _router;
    private ITextMetrics _textMetrics = new FixedTextMetrics();
    private int _structureVersion;
    private int _builtStructureVersion = -1;
    private int _builtTreeVersion = -1;
    private bool _preparedAfterStep;
    private Vector2 _preparedScreenSize;

    private UISystem(Scene scene)
    {
        _scene = scene;
        _router = new PointerEventRouter(this);
    }

    /// <summary>The system of <paramref name="scene"/>, added to it on first use.</summary>
    public static UISystem For(Scene scene)
    {
        var system = scene.GetSystem<UISystem>();
        if (system != null) return system;
        system = new UISystem(scene);
        scene.AddSystem(system, FramePhase.Early);
        return system;
    }

    public Scene Scene => _scene;

    /// <summary>The window size in pixels; the host sets it every frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>How texts are measured. The drawing backend supplies the real font; headless runs use fixed widths.</summary>
    public ITextMetrics TextMetrics
    {
        get => _textMetrics;
        set
        {
            if (ReferenceEquals(_textMetrics, value)) return;
            _textMetrics = value ?? throw new ArgumentNullException(nameof(value));
            MetricsVersion++;
        }
    }

    /// <summary>Changes when <see cref="TextMetrics"/> is replaced, so texts lay themselves out again.</summary>
    public int MetricsVersion { get; private set; }

    /// <summary>Pixels the pointer must move while held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object that takes the keyboard (a focused input field), if any.</summary>
    public SceneObject? Selected => _router.Selected;

    /// <summary>What to draw this frame, back to front, as of the last <see cref="Prepare"/>.</summary>
    public ReadOnlySpan<DrawItem> DrawItems => CollectionsMarshal.AsSpan(_drawItems);

    /// <summary>Counts rebuilds of the drawing order (for tests and measurements).</summary>
    public int StructureBuilds { get; private set; }

    public void MarkStructureChanged() => _structureVersion++;

    /// <summary>Counts passes of <see cref="Prepare"/> that laid the interface out (for tests and measurements).</summary>
    public int Preparations { get; private set; }

    public void Tick(FrameTime time)
    {
        if (!_preparedAfterStep || _preparedScreenSize != ScreenSize) Prepare();
        _preparedAfterStep = false;
        _router.Route(_scene.Input);
    }

    /// <summary>Selects an object as a pointer-down on it would (null clears the selection).</summary>
    public void SetSelected(SceneObject? selected) => _router.Select(selected);

    /// <summary>Brings the drawing order, the layouts and the draw list up to date.</summary>
    public void Prepare()
    {
        if (_builtTreeVersion != _scene.TreeVersion || _builtStructureVersion != _structureVersion) Rebuild();
        Preparations++;
        _preparedAfterStep = true;
        _preparedScreenSize = ScreenSize;
        for (var i = 0; i < _rootCanvases.Count; i++) _rootCanvases[i].Refresh(ScreenSize);

        _drawItems.Clear();
        var screen = new Rect(0, 0, ScreenSize.X, ScreenSize.Y);
        var nodes = CollectionsMarshal.AsSpan(_nodes);
        for (var i = 0; i < nodes.Length; i++)
        {
            ref var node = ref nodes[i];
            if (!node.Object.ActiveInHierarchy)
            {
                i = node.SubtreeEnd - 1;
                continue;
            }

            if (node.Parent >= 0)
            {
                ref var parent = ref nodes[node.Parent];
                node.Alpha = parent.Alpha;
                node.BlocksRaycasts = parent.BlocksRaycasts;
                node.Clip = parent.Clip;
                node.IsClipped = parent.IsClipped;
            }
            else
            {
                node.Alpha = 1f;
                node.BlocksRaycasts = true;
                node.Clip = screen;
                node.IsClipped = false;
            }

            if (On(node.Group))
            {
                node.Alpha = node.Group.IgnoreParentGroups ? node.Group.Alpha : node.Alpha * node.Group.Alpha;
                node.BlocksRaycasts = (node.Group.IgnoreParentGroups || node.BlocksRaycasts) && node.Group.BlocksRaycasts;
            }

            node.Rect?.EnsureUpToDate();
            if (On(node.Scroll)) node.Scroll!.ApplyLayout();
            if (On(node.Fitter)) node.Fitter!.Apply();
            if (node.Layout is Component { IsActiveAndEnabled: true }) node.Layout.Arrange();
            if (On(node.Mask) && node.Rect != null)
            {
                var bounds = node.Rect.WorldBounds;
                node.Clip = node.IsClipped ? node.Clip.Intersect(bounds) : bounds;
                node.IsClipped = true;
            }

            if (node.Rect == null) continue;
            if (On(node.Graphic) && (!node.IsClipped || node.Rect.WorldBounds.Overlaps(node.Clip)))
            {
                node.Graphic.PrepareForDraw();
                _drawItems.Add(new DrawItem(node.Graphic, node.Alpha, node.Clip, node.IsClipped, node.BlocksRaycasts));
            }

            // Particles fly beyond their object's rectangle, so only the clip limits them.
            if (node.Particles is { IsActiveAndEnabled: true, ParticleCount: > 0 })
            {
                _drawItems.Add(new DrawItem(node.Particles, node.Alpha, node.Clip, node.IsClipped, false));
            }
        }
    }

    private static bool On(Component? component) => component is { IsActiveAndEnabled: true };

    /// <summary>The object of the topmost raycast target under a window point, or null.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        var items = CollectionsMarshal.AsSpan(_drawItems);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Drawable is not Graphic graphic || !item.BlocksRaycasts || !graphic.RaycastTarget || graphic.IsDestroyed) continue;
            if (item.IsClipped && !item.Clip.Contains(screenPoint)) continue;
            if (graphic.RectTransform.ContainsScreenPoint(screenPoint) && graphic.IsRaycastLocationValid(screenPoint))
            {
                return graphic.SceneObject;
            }
        }

        return null;
    }

    private void Rebuild()
    {
        StructureBuilds++;
        _builtTreeVersion = _scene.TreeVersion;
        _builtStructureVersion = _structureVersion;
        _nodes.Clear();
        _rootCanvases.Clear();
        var roots = _scene.Roots;
        for (var i = 0; i < roots.Count; i++) FindRootCanvases(roots[i]);
        SortCanvases();
        for (var i = 0; i < _rootCanvases.Count; i++) AddNode(_rootCanvases[i].SceneObject, -1);
    }

    private void FindRootCanvases(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var canvas = o.GetComponent<Canvas>();
        if (canvas is { IsActiveAndEnabled: true })
        {
            _rootCanvases.Add(canvas);
            return;
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++) FindRootCanvases(children[i]);
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, and free of allocations for the few canvases a scene has.
        for (var i = 1; i < _rootCanvases.Count; i++)
        {
            var current = _rootCanvases[i];
            var j = i - 1;
            while (j >= 0 && _rootCanvases[j].SortingOrder > current.SortingOrder)
            {
                _rootCanvases[j + 1] = _rootCanvases[j];
                j--;
            }

            _rootCanvases[j + 1] = current;
        }
    }

    private void AddNode(SceneObject o, int parent)
    {
        if (o.IsDestroyed) return;
        var node = new Node { Object = o, Parent = parent };
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform rect when !rect.IsDestroyed:
                    node.Rect ??= rect;
                    break;
                case { IsDestroyed: true }:
                    break;
                case CanvasGroup group:
                    node.Group ??= group;
                    break;
                case ILayoutGroup layout:
                    node.Layout ??= layout;
                    break;
                case ContentSizeFitter fitter:
                    node.Fitter ??= fitter;
                    break;
                case ScrollRect scroll:
                    node.Scroll ??= scroll;
                    break;
                case RectMask mask:
                    node.Mask ??= mask;
                    break;
                case Graphic graphic:
                    node.Graphic ??= graphic;
                    break;
                case ParticleEffect particles:
                    node.Particles ??= particles;
                    break;
            }
        }

        var index = _nodes.Count;
        _nodes.Add(node);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) AddNode(children[i], index);
        CollectionsMarshal.AsSpan(_nodes)[index].SubtreeEnd = _nodes.Count;
    }

    private struct Node
    {
        public SceneObject Object;
        public int Parent;
        /// <summary>The index after this node's last descendant.</summary>
        public int SubtreeEnd;
        public RectTransform? Rect;
        public CanvasGroup? Group;
        public ILayoutGroup? Layout;
        public ContentSizeFitter? Fitter;
        public ScrollRect? Scroll;
        public RectMask? Mask;
        public Graphic? Graphic;
        public ParticleEffect? Particles;
        public float Alpha;
        public bool BlocksRaycasts;
        public Rect Clip;
        public bool IsClipped;
    }
}
