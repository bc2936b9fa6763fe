using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Shows the coins a box gave in the coin window, with the pack picture for that amount.</summary>
public sealed class CoinsWindowOpener : SingleResultBoxWindowOpener<CoinsGenerationResult>
{
    [Required] internal ResourceWindow _window = null!;
    [Required] internal ResourceWindowConfig _coinsWindowConfig = null!;
    [Required] internal ResourceWindowRuntimeDataProvider _windowDataProvider = null!;

    protected override Window TargetWindow => _window;

    protected override void OpenWindow() => _window.Open(_coinsWindowConfig, _windowDataProvider.Get(CurrentGenerationResult.Coins));
}
