using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Shows the gems a box gave in the gem window, with the pack picture for that amount.</summary>
public sealed class GemsWindowOpener : SingleResultBoxWindowOpener<GemsGenerationResult>
{
    [Required] internal ResourceWindow _gemsWindow = null!;
    [Required] internal ResourceWindowConfig _gemsWindowConfig = null!;
    [Required] internal ResourceWindowRuntimeDataProvider _gemsWindowDataProvider = null!;

    protected override Window TargetWindow => _gemsWindow;

    protected override void OpenWindow() => _gemsWindow.Open(_gemsWindowConfig, _gemsWindowDataProvider.Get(CurrentGenerationResult.Gems));
}
