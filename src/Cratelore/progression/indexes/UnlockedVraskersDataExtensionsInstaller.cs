/*
 * Supplies the scene's container with two configured assets and the classes built on them. The
 * rarity index takes the catalog in its constructor, the upgrade check takes the upgrade table,
 * and the notifications holder takes the catalog together with the upgrade check. The assets
 * arrive through the constructor with two parameters; the other one leaves both unset.
 */
using Cratelore.Global.Notifications;
using Cratelore.Vraskers.Notifications;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Assets;
using Engine.Injection;

namespace Cratelore.Vraskers.DataExtensions;

/// <summary>Binds the catalog, the upgrade table, the collection indexes and the notifications holder, one each for the scene.</summary>
public sealed class UnlockedVraskersDataExtensionsInstaller : Installer
{
    private readonly GeneralVraskersDatas? _generalVraskersDatas;
    private readonly VraskerUpgradeSystemConfig? _upgradeSystemConfig;

    public UnlockedVraskersDataExtensionsInstaller()
    {
    }

    public UnlockedVraskersDataExtensionsInstaller(GeneralVraskersDatas generalVraskersDatas, VraskerUpgradeSystemConfig upgradeSystemConfig)
    {
        _generalVraskersDatas = generalVraskersDatas;
        _upgradeSystemConfig = upgradeSystemConfig;
    }

    public override void InstallBindings()
    {
        // Names the installer's type and scene path, so the exception below tells which object
        // lacks its asset.
        var where = $"{GetType().FullName} on \"{SceneObject.Path}\"";
        // A null catalog stops the installation here, before the classes that depend on it are
        // registered.
        Container.BindInstance(_generalVraskersDatas ?? throw new AssetLoadException(where, "_generalVraskersDatas is not set: it must name the catalog"));
        Container.BindInstance(_upgradeSystemConfig ?? throw new AssetLoadException(where, "_upgradeSystemConfig is not set: it must name the upgrade table"));
        Container.BindInterfacesAndSelf<UnlockedVraskersRarityData>();
        Container.BindSingle<UnlockedVraskersUpgradeData>();
        Container.Bind<INotificationsHolder, UnlockedVraskersNotificationsHolder>();
    }
}
