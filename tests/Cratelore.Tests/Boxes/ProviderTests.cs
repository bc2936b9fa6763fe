/*
 * Builds small scenes of box and item providers and checks what their Get methods assemble. A
 * provider makes its item or box on the first call and hands out the same instance later, which is
 * how boxes come to share items, memos and handlers. The providers it may use come from its
 * constructor or from FillBoxItemProviders, and its config picks among them by name. Tests start
 * the scene before calling Get, so that the installer's bindings are in place. The last test
 * covers the installer itself.
 */
using Cratelore.Boxes;
using Cratelore.Global.Notifications;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Cratelore.Tests.Boxes;

public sealed class ProviderTests
{
    /// <summary>A scene with the collection installer, one handler of each kind and providers for the given configs.</summary>
    private sealed class ProviderScene : IDisposable
    {
        /// <summary>
        /// The installer sits on the root object and the handlers on its children. Providers are
        /// added later by each test, as their configs differ.
        /// </summary>
        public ProviderScene(BoxWorld world)
        {
            World = world;
            Scene = new Scene();
            var root = Scene.CreateObject("Boxes");
            root.AttachComponent(new UnlockedVraskersDataExtensionsInstaller(world.Catalog, world.Upgrades));
            Coins = root.CreateChild("CoinsHandler").AttachComponent(world.CoinsHandler());
            Vraskers = root.CreateChild("VraskerHandler").AttachComponent(world.VraskerHandler());
        }

        public BoxWorld World { get; }

        public Scene Scene { get; }

        public JournalingCoinsHandler Coins { get; }

        public JournalingVraskerHandler Vraskers { get; }

        /// <summary>
        /// Gives the component an object of its own and returns it, so a test can pass it to the
        /// next provider's constructor. Creation order matters where a test later collects
        /// providers from the scene.
        /// </summary>
        public T Add<T>(string name, T component, bool active = true) where T : Component =>
            Scene.CreateObject(name, active: active).AttachComponent(component);

        /// <summary>
        /// A scene is declared after its world in the tests, so it ends before the world is
        /// disposed.
        /// </summary>
        public void Dispose() => Scene.End();
    }

    [Fact]
    public void AProviderBuildsOnceAndBoxesSharingAnItemShareItsMemoAndHandler()
    {
        using var world = new BoxWorld().Coins("Coins", cost: 2).Vraskers("Rare", "Rare")
            .Box<FreeBoxConfig>("Free", regularItems: new[] { "Coins", "Rare" }).Box<PaidBoxConfig>("Paid", bonusItems: new[] { "Coins" });
        using var scene = new ProviderScene(world);
        var coins = scene.Add("CoinsProvider", new CoinsBoxItemProvider(world.Load<CoinsBoxItemConfig>("Coins"), scene.Coins));
        var rare = scene.Add("RareProvider", new VraskerBoxItemProvider(world.Load<VraskerBoxItemConfig>("Rare"), scene.Vraskers));
        var free = scene.Add("FreeProvider", new FreeBoxProvider(world.Load<FreeBoxConfig>("Free"), coins, rare));
        // This provider is offered both items, but its config lists just Coins, and as a bonus.
        // Hence the regular list stays empty and the Rare item is left out.
        var paid = scene.Add("PaidProvider", new PaidBoxProvider(world.Load<PaidBoxConfig>("Paid"), rare, coins));
        scene.Scene.Start();

        var freeBox = free.Get()!;
        Assert.Same(freeBox, free.Get());
        Assert.Same(coins.Get(), freeBox.RegularItems[0]);
        Assert.IsType<VraskerBoxItem>(freeBox.RegularItems[1]);
        var paidBox = paid.Get()!;
        Assert.Empty(paidBox.RegularItems);
        Assert.Same(freeBox.RegularItems[0], Assert.Single(paidBox.BonusItems));
        // The item keeps the variants it has revalued, so asking for the same value through either
        // box yields the same instance.
        Assert.Same(coins.Get()!.GetRevaluatedItem(7), paidBox.BonusItems[0].GetRevaluatedItem(7));

        using var _ = GlobalRandom.Use(new ScriptedRandom(0, 5, 0, 0, 100, 0, 5, 100));
        freeBox.Open();
        paidBox.Open();
        // The second opening reports 5 coins and not 10: the shared handler's sum starts over once
        // it has been presented.
        Assert.Equal(new[] { "coins: 5", "vraskers: AlphaName", "coins: 5" }, world.Journal);
    }

    [Fact]
    public void ABoxTakesTheItemsItListsInProviderOrderAsOftenAsItListsThem()
    {
        using var world = new BoxWorld().Coins("A").Coins("B").Coins("Unlisted").Gems("NoProvider")
            .Box<FreeBoxConfig>("Box", regularItems: new[] { "B", "A", "B", "NoProvider" });
        using var scene = new ProviderScene(world);
        var a = scene.Add("A", new CoinsBoxItemProvider(world.Load<CoinsBoxItemConfig>("A"), scene.Coins));
        var unlisted = scene.Add("Unlisted", new CoinsBoxItemProvider(world.Load<CoinsBoxItemConfig>("Unlisted"), scene.Coins));
        // The object is inactive on purpose: collecting providers from the scene has to find it
        // too.
        var b = scene.Add("B", new CoinsBoxItemProvider(world.Load<CoinsBoxItemConfig>("B"), scene.Coins), active: false);
        var provider = scene.Add("Provider", new FreeBoxProvider(world.Load<FreeBoxConfig>("Box")));
        scene.Scene.Start();
        // The provider was constructed without item providers, so they must be collected before
        // the first Get, whose result is kept.
        provider.FillBoxItemProviders();
        Assert.Equal(new BoxItemProvider[] { a, unlisted, b }, provider.ItemProviders);
        using var log = Log.Capture(out var sink);

        var box = provider.Get()!;

        // The order follows the providers (A before B) and the count follows the config, which
        // lists B twice. "NoProvider" has a config but no provider in the scene and is skipped;
        // "Unlisted" has a provider but is not in the config.
        Assert.Equal(new[] { "A", "B", "B" }, box.RegularItems.Select(i => i.TargetConfig.Name));
        Assert.Equal(new[] { "Item added to regular items: A", "Item added to regular items: B", "Item added to regular items: B" },
            sink.Messages(LogLevel.Info).Where(m => m.StartsWith("Item added", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABundleIsBuiltFromThePartsItNamesAndPowerPointsRecordConvertedCoinsThroughTheirCoinsProvider()
    {
        using var world = new BoxWorld().Coins("Coins", min: 1, max: 1).Gems("Gems").PowerPoints("Points", 3, 3, vraskers: 1)
            .Complex("Bundle", new[] { "Gems", "Coins", "Gems" }).Box<FreeBoxConfig>("Box", regularItems: new[] { "Bundle" });
        using var scene = new ProviderScene(world);
        // With the sole unlocked Vrasker full, all points drawn below must turn into coins.
        world.Vrasker("QuennaName").PowerPoints = BoxWorld.PowerPointsCap;
        var coins = scene.Add("Coins", new CoinsBoxItemProvider(world.Load<CoinsBoxItemConfig>("Coins"), scene.Coins));
        var gems = scene.Add("Gems", new GemsBoxItemProvider(world.Load<GemsBoxItemConfig>("Gems"), world.GemsHandler()));
        var points = scene.Add("Points", new PowerPointsBoxItemProvider(world.Load<PowerPointsBoxItemConfig>("Points"), world.PowerPointsHandler(), coins));
        var bundle = scene.Add("Bundle", new ComplexBoxItemProvider(world.Load<ComplexBoxItemConfig>("Bundle")));
        scene.Scene.Start();
        bundle.FillBoxItemProviders();

        var item = (ComplexBoxItem)bundle.Get()!;
        // The config names Gems, Coins, Gems, yet Coins comes first because its provider was
        // created first.
        Assert.Equal(new BoxItem[] { coins.Get()!, gems.Get()!, gems.Get()! }, item.SubItems);

        using var _ = GlobalRandom.Use(new ScriptedRandom(3));
        points.Get()!.Generate();
        // Three points give 6 coins, booked on the handler behind the coins provider. The coins
        // config's own range of 1 to 1 does not limit a converted amount.
        Assert.Equal(6, scene.Coins.Result.Coins);
    }

    [Fact]
    public void ABundleThatContainsItselfLeavesThePartOut()
    {
        using var world = new BoxWorld().Coins("Coins").Complex("Outer", new[] { "Inner", "Coins" }).Complex("Inner", new[] { "Outer" });
        using var scene = new ProviderScene(world);
        var coins = scene.Add("Coins", new CoinsBoxItemProvider(world.Load<CoinsBoxItemConfig>("Coins"), scene.Coins));
        // Created before it is added to the scene, because Inner needs the reference in its
        // constructor; this closes the circle between the two.
        var outer = new ComplexBoxItemProvider(world.Load<ComplexBoxItemConfig>("Outer"));
        var inner = scene.Add("Inner", new ComplexBoxItemProvider(world.Load<ComplexBoxItemConfig>("Inner"), outer));
        scene.Add("Outer", outer);
        scene.Scene.Start();
        outer.FillBoxItemProviders();
        using var log = Log.Capture(out var sink);

        var item = (ComplexBoxItem)outer.Get()!;

        Assert.Equal(new[] { "Coins", "Inner" }, item.SubItems.Select(p => p.TargetConfig.Name));
        // While Outer is being built it asks Inner, which asks Outer again. That inner request
        // yields no item and logs an error, so Inner is completed without parts and keeps that
        // result.
        Assert.Empty(((ComplexBoxItem)inner.Get()!).SubItems);
        Assert.Contains(sink.Messages(LogLevel.Error), m => m.Contains("is part of its own item"));
    }

    [Fact]
    public void TheInstallerBindsTheCatalogTheTableTheIndexesAndTheNotificationsHolder()
    {
        using var world = new BoxWorld();
        using var scene = new ProviderScene(world);
        scene.Scene.Start();
        var container = scene.Scene.Container;

        Assert.Same(world.Catalog, container.Resolve<GeneralVraskersDatas>());
        Assert.Same(world.Upgrades, container.Resolve<VraskerUpgradeSystemConfig>());
        Assert.NotNull(container.Resolve<UnlockedVraskersUpgradeData>());
        var holder = container.Resolve<INotificationsHolder>();
        Assert.IsType<Cratelore.Vraskers.Notifications.UnlockedVraskersNotificationsHolder>(holder);
        Assert.Equal(0, holder.Amount);
        // The holder can be resolved through its interface alone; its concrete type has no
        // binding.
        Assert.False(container.HasBinding(typeof(Cratelore.Vraskers.Notifications.UnlockedVraskersNotificationsHolder)));

        var rares = container.Resolve<UnlockedVraskersRarityData>().GetRarityCollection(VraskerRarity.Rare);
        // Ending the scene must detach the index from the player. Otherwise unlocking Alpha, a
        // rare, would still add her to the collection. Dispose ends the scene once more
        // afterwards, so End has to bear a second call.
        scene.Scene.End();
        world.Unlock("AlphaName");
        Assert.Empty(rares);
    }
}
