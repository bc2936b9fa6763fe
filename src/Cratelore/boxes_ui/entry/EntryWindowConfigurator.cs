using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Shows the opened box's picture on the entry window.</summary>
public sealed class EntryWindowConfigurator : Component
{
    [Required] internal Image _boxIcon = null!;

    public void Configure(BoxConfig boxConfig) => _boxIcon.Sprite = boxConfig.Icon;
}
