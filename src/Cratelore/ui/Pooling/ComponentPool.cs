using Cratelore.Global.ComponentFactories;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Global.Pooling;

/// <summary>
/// Hands out elements created up front from a factory, activated, and takes them back deactivated.
/// Waiting elements leave in the order they came back. A flexible pool grows by one element each
/// time it is asked while empty; a rigid one then hands out nothing. No element is ever destroyed.
/// </summary>
public class ComponentPool<TPoolingComponent> where TPoolingComponent : Component
{
    private readonly IComponentFactory<TPoolingComponent> _componentFactory;
    private readonly Queue<TPoolingComponent> _pool;
    private readonly List<TPoolingComponent> _outOfPool;
    private readonly List<TPoolingComponent> _permanentPool;
    private readonly int _size;
    private readonly PoolType _type;
    private readonly SceneObject? _root;

    public ComponentPool(IComponentFactory<TPoolingComponent> componentFactory, ComponentPoolSettings settings)
    {
        _componentFactory = componentFactory;
        _size = settings.Size;
        _type = settings.Type;
        _root = settings.Root;
        // Sized for the whole pool now, so that handing elements out and back never grows them.
        _pool = new Queue<TPoolingComponent>(Math.Max(0, _size));
        _outOfPool = new List<TPoolingComponent>(Math.Max(0, _size));
        _permanentPool = new List<TPoolingComponent>(Math.Max(0, _size));
        for (var i = 0; i < _size; i++)
        {
            var element = _componentFactory.Create(_root);
            element.SceneObject.SetActive(false);
            _pool.Enqueue(element);
            _permanentPool.Add(element);
        }
    }

    public int Size => _size;

    public PoolType Type => _type;

    public SceneObject? Root => _root;

    public int AvailableComponentsCount => _pool.Count;

    public bool IsEmpty => _pool.Count == 0;

    /// <summary>The elements created when the pool was filled; those created later on demand are not listed.</summary>
    public IReadOnlyList<TPoolingComponent> PermanentPool => _permanentPool;

    /// <summary>An activated element, or null when a rigid pool is empty.</summary>
    public TPoolingComponent? GetItem()
    {
        TPoolingComponent element;
        if (_pool.Count == 0)
        {
            if (_type == PoolType.Rigid) return null;
            element = _componentFactory.Create(_root);
        }
        else
        {
            element = _pool.Dequeue();
        }

        element.SceneObject.SetActive(true);
        _outOfPool.Add(element);
        return element;
    }

    public void ReturnItem(TPoolingComponent element)
    {
        var at = ReferenceSearch.IndexOf(_outOfPool, element);
        if (at < 0)
        {
            Log.Warning("You are trying to return an object to the pool that was not in it originally");
            return;
        }

        _outOfPool.RemoveAt(at);
        _pool.Enqueue(element);
        element.SceneObject.SetActive(false);
    }

    /// <summary>Takes back every element handed out, the most recently handed out first.</summary>
    public void ReturnAll()
    {
        for (var i = _outOfPool.Count - 1; i >= 0; i--)
        {
            if (i < _outOfPool.Count) ReturnItem(_outOfPool[i]);
        }
    }
}
