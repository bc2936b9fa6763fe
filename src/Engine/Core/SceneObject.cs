namespace Engine.Core;

/// <summary>
/// A named node of the scene with ordered children and components. Later siblings draw above
/// earlier ones. An object is active in the hierarchy when it and all its parents are active and
/// it belongs to the scene's tree.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf;

    internal SceneObject(Scene scene, string name, bool active)
    {
        Scene = scene;
        Name = name;
        _activeSelf = active;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True for the scene's own roots and everything under them; false for detached templates.</summary>
    public bool IsInScene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Anything the UI layer or a backend wants to cache per object (its rectangle, say).</summary>
    public object? Tag { get; set; }

    public int SiblingIndex => Parent != null ? Parent._children.IndexOf(this) : Scene.RootIndex(this);

    public SceneObject CreateChild(string name, bool active = true) => Scene.CreateObject(name, this, active);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Scene.RefreshActivation(this);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a scene root), as its last child.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent && (parent != null || IsInScene)) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot be its own ancestor.");
        }

        DetachFromParent();
        if (parent != null)
        {
            parent._children.Add(this);
            Parent = parent;
        }
        else
        {
            Scene.AddRoot(this);
        }

        Scene.RefreshHierarchy(this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        var list = Parent != null ? Parent._children : Scene.RootList;
        var current = list.IndexOf(this);
        if (current < 0) return;
        list.RemoveAt(current);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Scene.NotifyOrderChanged();
    }

    internal void DetachFromParent()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    internal void DetachForDestroy() => DetachFromParent();

    internal void SetActiveSelfSilently(bool active) => _activeSelf = active;

    internal void AttachChildSilently(SceneObject parent)
    {
        parent._children.Add(this);
        Parent = parent;
        Scene.NotifyTreeChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        }

        return AttachComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    /// <summary>Attaches a component built by the caller (one with constructor arguments, say).</summary>
    public T AttachComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException($"{component} is attached already.");
        if (IsDestroyed) throw new InvalidOperationException($"\"{Name}\" is destroyed.");
        component.SceneObject = this;
        _components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentEntry(Component component)
    {
        _components.Remove(component);
        Scene.NotifyTreeChanged();
    }

    internal void InsertComponentEntry(Component component)
    {
        _components.Add(component);
        Scene.NotifyTreeChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }

        return null;
    }

    /// <summary>Adds the matches on this object to <paramref name="into"/>, making no list.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) into.Add(match);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) result.Add(match);
        }

        return result;
    }

    /// <summary>The first match on this object or below it, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsInScene) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }

        return null;
    }

    /// <summary>Every match on this object and below it, depth first in child order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    public void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsInScene) return;
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) into.Add(match);
        }

        foreach (var child in _children) child.CollectComponents(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }

        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current._children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (current == null) return null;
        }

        return current;
    }

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Destroys this object, its children and their components at the end of the frame.</summary>
    public void Destroy() => Scene.QueueDestroy(this);

    public static bool Exists(SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public override string ToString() => $"SceneObject \"{Name}\"";
}
