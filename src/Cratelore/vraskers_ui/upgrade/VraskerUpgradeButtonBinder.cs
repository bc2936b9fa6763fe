using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UpgradeSystem.UI;

/// <summary>
/// Makes the upgrade button ask the upgrader for an upgrade; the upgrader alone decides whether one happens,
/// and a refused upgrade plays the price's refusal.
/// </summary>
public sealed class VraskerUpgradeButtonBinder : Component
{
    [Required] internal Button _upgradeButton = null!;
    [Required] internal VraskerUpgrader _upgrader = null!;
    internal RefusedPressAnswer? _refusedPressAnswer;

    protected override void Awake() => _upgradeButton.OnClick.AddListener(Upgrade);

    protected override void OnDestroy()
    {
        if (Exists(_upgradeButton)) _upgradeButton.OnClick.RemoveListener(Upgrade);
    }

    private void Upgrade()
    {
        if (!_upgrader.Upgrade()) _refusedPressAnswer?.Play();
    }
}
