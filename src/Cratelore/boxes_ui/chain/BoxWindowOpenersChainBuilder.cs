using Cratelore.Global.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Starts a chain of the presentation's openers each time any box has been opened.</summary>
public class BoxWindowOpenersChainBuilder : WindowOpenersChainBuilder
{
    protected override void OnAwake() => Box.OnAnyOpened += StartChain;

    protected override void OnDestroyed() => Box.OnAnyOpened -= StartChain;

    private void StartChain(Box box) => StartChain();
}
