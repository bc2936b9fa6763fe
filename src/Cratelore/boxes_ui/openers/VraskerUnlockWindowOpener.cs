/*
 * Supplies the multiple-results base with its two steps: taking the unlocked Vraskers out of a
 * generation result, and opening the window for one of them. The list is passed on unfiltered and
 * in its own order.
 */
using Cratelore.Global.UI;
using Cratelore.Vraskers;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Shows one unlock window per Vrasker a box unlocked, in unlocking order.</summary>
public sealed class VraskerUnlockWindowOpener : MultipleResultsBoxWindowOpener<VraskerGenerationResult, GeneralVraskerData>
{
    [Required] internal VraskerUnlockWindow _window = null!;

    protected override Window TargetWindow => _window;

    protected override void OpenConcreteWindow(GeneralVraskerData result) => _window.Open(result);

    protected override IEnumerable<GeneralVraskerData> ExtractSubResultsFromGenerationResult(VraskerGenerationResult generationResult) =>
        generationResult.UnlockedVraskers;
}
