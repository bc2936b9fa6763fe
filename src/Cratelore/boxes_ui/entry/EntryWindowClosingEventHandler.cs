using Cratelore.Global;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>When the box bursts open it stops pulsing.</summary>
public sealed class EntryWindowClosingEventHandler : CustomAnimEventHandler
{
    [Required] internal EntryWindowAttentionAttractor _attentionAttractor = null!;

    protected override void DoHandling() => _attentionAttractor.StopAttraction();
}
