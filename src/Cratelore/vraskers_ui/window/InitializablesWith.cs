using Engine.Assets;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>
/// Hands one piece of data to every component of its listed objects that takes it. The list is found
/// again at every hand-out, so components added to those objects later are reached too.
/// </summary>
public abstract class InitializablesWith<TData, TInitializableWith> : Component, IInitializableWith<TData>
    where TInitializableWith : class, IInitializableWithBase
{
    [SerializeField] internal SceneObject?[] _initializableObjects = Array.Empty<SceneObject?>();

    private readonly List<TInitializableWith> _initializables = new();

    protected IReadOnlyList<TInitializableWith> Initializables
    {
        get
        {
            _initializables.Clear();
            foreach (var target in _initializableObjects ?? Array.Empty<SceneObject?>())
            {
                if (!SceneObject.Exists(target)) continue;
                target!.GetComponents(_initializables);
            }

            return _initializables;
        }
    }

    protected override void Awake() => _ = Initializables;

    public abstract void Init(TData data);
}
