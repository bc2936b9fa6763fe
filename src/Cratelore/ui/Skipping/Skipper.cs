using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Global.SkippingSystem;

/// <summary>Receives the player's tap and skips the step that is current. Skipping does not clear it.</summary>
public abstract class Skipper : Component
{
    private ISkippable? _curScippable;

    public ISkippable? CurrentSkippable => _curScippable;

    public void SetSkippable(ISkippable skippable) => _curScippable = skippable;

    protected void Skip()
    {
        if (_curScippable == null)
        {
            Log.Warning("Nothing to skip!");
            return;
        }

        _curScippable.Skip();
    }

    protected virtual void OnUpdate() { }

    protected sealed override void Update() => OnUpdate();
}
