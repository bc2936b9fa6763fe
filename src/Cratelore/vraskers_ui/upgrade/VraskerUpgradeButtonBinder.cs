using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UpgradeSystem.UI;

/// <summary>Makes the upgrade button ask the upgrader for an upgrade; the upgrader alone decides whether one happens.</summary>
public sealed class VraskerUpgradeButtonBinder : Component
{
    [Required] internal Button _upgradeButton = null!;
    [Required] internal VraskerUpgrader _upgrader = null!;

    protected override void Awake() => _upgradeButton.OnClick.AddListener(Upgrade);

    protected override void OnDestroy()
    {
        if (Exists(_upgradeButton)) _upgradeButton.OnClick.RemoveListener(Upgrade);
    }

    private void Upgrade() => _upgrader.Upgrade();
}
