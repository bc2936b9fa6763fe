using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>The coins of an opening, on the summary.</summary>
public sealed class CoinsResultPanel : ItemResultPanel<CoinsGenerationResult>
{
    [Required] internal TextLabel _amountText = null!;

    public override void SetInfo(CoinsGenerationResult info) => _amountText.SetNumber(info.Coins);
}
