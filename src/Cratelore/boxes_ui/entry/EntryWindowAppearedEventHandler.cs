using Cratelore.Global;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>When the box has dropped in: it starts pulsing, and a tap may open it.</summary>
public sealed class EntryWindowAppearedEventHandler : CustomAnimEventHandler
{
    [Required] internal EntryWindowCloser _windowCloser = null!;
    [Required] internal EntryWindowAttentionAttractor _attentionAttractor = null!;

    protected override void DoHandling()
    {
        _attentionAttractor.StartAttentionAttraction();
        _windowCloser.AllowToClose();
    }
}
