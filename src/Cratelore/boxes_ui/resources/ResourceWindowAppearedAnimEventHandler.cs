using Cratelore.Global;
using Cratelore.Global.SkippingSystem;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Once the resource window has appeared, the next tap closes it.</summary>
public sealed class ResourceWindowAppearedAnimEventHandler : CustomAnimEventHandler
{
    [Required] internal Skipper _skipper = null!;
    [Required] internal SkippableWindow _skippableWindow = null!;

    protected override void DoHandling() => _skipper.SetSkippable(_skippableWindow);
}
