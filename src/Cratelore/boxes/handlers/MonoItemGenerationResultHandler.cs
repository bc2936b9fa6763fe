using Cratelore.Global;
using Engine.Core;

namespace Cratelore.Boxes;

/// <summary>
/// A scene handler of one kind of result. Items add what they gave to its result during an opening;
/// handling presents the sum and then starts a new, empty one.
/// </summary>
public abstract class MonoItemGenerationResultHandler : Component, IResultHandler
{
    public void Handle()
    {
        DoHandling();
        ResetResult();
    }

    /// <summary>Hands the summed result to the presentation.</summary>
    protected abstract void DoHandling();

    protected abstract void ResetResult();
}
