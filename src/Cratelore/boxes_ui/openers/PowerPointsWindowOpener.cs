using Cratelore.Global.UI;
using Cratelore.Vraskers;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Shows one power-points window per Vrasker that received points, in the order they first received
/// them. A Vrasker the catalog does not know (kept in an old save) is left out with the catalog's warning,
/// so no window waits for it.
/// </summary>
public sealed class PowerPointsWindowOpener
    : MultipleResultsBoxWindowOpener<PowerPointsGenerationResult, KeyValuePair<ValidatableUnlockedVraskerData, int>>
{
    [Required] internal PowerPointsWindow _window = null!;
    [Required] internal GeneralVraskersDatas _vraskerDatas = null!;

    protected override Window TargetWindow => _window;

    protected override void OpenConcreteWindow(KeyValuePair<ValidatableUnlockedVraskerData, int> result)
    {
        if (_vraskerDatas.TryGetData(result.Key.NameKey, out var entry)) _window.Open(entry, result.Value);
    }

    protected override IEnumerable<KeyValuePair<ValidatableUnlockedVraskerData, int>> ExtractSubResultsFromGenerationResult(
        PowerPointsGenerationResult generationResult) =>
        generationResult.VraskersResults.Where(pair => _vraskerDatas.TryGetData(pair.Key.NameKey, out _));
}
