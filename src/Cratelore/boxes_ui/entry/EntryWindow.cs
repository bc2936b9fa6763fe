using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>The first window of a box presentation: the closed box drops in, and bursts open when the player taps.</summary>
public sealed class EntryWindow : AnimatedWindow
{
    public const string ShowTrigger = "ShowBox";
    public const string OpenBoxTrigger = "OpenBox";

    [Required] internal EntryWindowConfigurator _configurator = null!;

    protected override string OpenTriggerName => ShowTrigger;

    protected override string CloseTriggerName => OpenBoxTrigger;

    public void Open(BoxConfig boxConfig)
    {
        _configurator.Configure(boxConfig);
        Open();
    }
}
