using System.Globalization;
using Cratelore.Global;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UI;

/// <summary>Writes the level of the last upgrade into the window's level text at the frame of the upgrade animation that shows it.</summary>
public sealed class UpdatePowerLevelTextAnimEventHandler : CustomAnimEventHandler
{
    [Required] internal TextLabel _powerLevelText = null!;
    [Required] internal VraskerUpgrader _upgrader = null!;

    private int _powerLevelToUpgradeTo;

    protected override void OnAwake() => _upgrader.OnUpgraded += RememberLevel;

    protected override void OnDestroyed()
    {
        if (Exists(_upgrader)) _upgrader.OnUpgraded -= RememberLevel;
    }

    protected override void DoHandling() => _powerLevelText.Text = _powerLevelToUpgradeTo.ToString(CultureInfo.InvariantCulture);

    private void RememberLevel(int level) => _powerLevelToUpgradeTo = level;
}
