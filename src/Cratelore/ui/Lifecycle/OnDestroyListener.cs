using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore;

/// <summary>Disposes the disposable components of its object and below it when its object is destroyed.</summary>
public sealed class OnDestroyListener : Component
{
    private IDisposable[] _subListeners = Array.Empty<IDisposable>();

    protected override void Awake() => _subListeners = GetComponentsInChildren<IDisposable>(includeInactive: true).ToArray();

    protected override void OnDestroy()
    {
        foreach (var disposable in _subListeners)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception while disposing {disposable}");
            }
        }
    }
}
