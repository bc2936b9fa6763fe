using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>The gems of an opening, on the summary.</summary>
public sealed class GemsResultPanel : ItemResultPanel<GemsGenerationResult>
{
    [Required] internal TextLabel _amountText = null!;

    public override void SetInfo(GemsGenerationResult info) => _amountText.SetNumber(info.Gems);
}
