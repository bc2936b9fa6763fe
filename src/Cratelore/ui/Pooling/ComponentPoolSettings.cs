using Engine.Assets;
using Engine.Core;

namespace Cratelore.Global.Pooling;

/// <summary>How many elements a pool creates up front, whether it may grow, and where its elements live.</summary>
[Serializable]
public sealed class ComponentPoolSettings
{
    [SerializeField] internal int _size;
    [SerializeField] internal PoolType _type;
    [SerializeField] internal SceneObject? _root;

    public ComponentPoolSettings() { }

    public ComponentPoolSettings(int size, PoolType type, SceneObject? root)
    {
        _size = Math.Max(0, size);
        _type = type;
        _root = root;
    }

    public int Size => Math.Max(0, _size);

    public PoolType Type => _type;

    /// <summary>Parent of every element the pool creates.</summary>
    public SceneObject? Root => _root;
}
