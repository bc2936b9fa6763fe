using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Engine.Tests.Layouts;

/// <summary>A component whose fields name objects and components of its tree, and which notes what it had when it woke.</summary>
public sealed class LayoutHolder : Component
{
    [SerializeField] private Image? _icon;
    internal SceneObject? _panel;
    internal TextLabel[] _labels = [];
    internal Graphic? _graphic;
    internal RectTransform? _template;
    internal int _count;
    internal Padding _padding;
    internal LayoutHolderSettings _settings = new();

    public Image? Icon => _icon;

    public int CountWhenAwoken { get; private set; } = -1;

    public IInstantiator? Injected { get; private set; }

    private void Construct(IInstantiator instantiator) => Injected = instantiator;

    protected override void Awake() => CountWhenAwoken = _count;
}

/// <summary>A nested value of a layout field.</summary>
public sealed class LayoutHolderSettings
{
    [SerializeField] internal int _size;
}
