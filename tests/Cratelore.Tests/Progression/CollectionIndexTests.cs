/*
 * Checks the views kept over a player's unlocked Vraskers: the index by rarity, the upgrade check
 * and the badge count. Each test builds its own BoxWorld, changes its records and watches how the
 * view follows. The index and the badge holder listen to the world until they are disposed, so the
 * tests also change it after Dispose. The badge tests collect published counts in a list, which
 * shows both the values and the number of events.
 */
using Cratelore.Tests.Boxes;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Cratelore.Vraskers.Notifications;
using Cratelore.Vraskers.UpgradeSystem;

namespace Cratelore.Tests.Progression;

public sealed class CollectionIndexTests
{
    [Fact]
    public void TheRarityIndexFollowsUnlocksInOrderAndHandsOutLiveLists()
    {
        using var world = new BoxWorld();
        world.Unlock("BravoName", "DeltaName", "AlphaName");
        using var index = new UnlockedVraskersRarityData(world.Catalog);

        var rares = index.GetRarityCollection(VraskerRarity.Rare);
        // The order is that of unlocking, not of the alphabet: BravoName came before AlphaName.
        // DeltaName has another rarity and is left out.
        Assert.Equal(new[] { "BravoName", "AlphaName" }, rares.Select(v => v.NameKey));
        world.Unlock("CharlieName");
        // The list fetched earlier is read again without asking the index, so a caller may keep it
        // and see later unlocks.
        Assert.Equal(new[] { "BravoName", "AlphaName", "CharlieName" }, rares.Select(v => v.NameKey));
        Assert.Same(world.Vrasker("CharlieName"), rares[2]);

        var mythics = index.GetRarityCollection(VraskerRarity.Mythic);
        Assert.Empty(mythics);
        // A rarity with no Vraskers gives an empty list, not null, and the same one each time, so
        // it can be held before the first unlock.
        Assert.Same(mythics, index.GetRarityCollection(VraskerRarity.Mythic));

        index.Dispose();
        world.Unlock("EchoName");
        // The list can still be read after Dispose, but the unlock of EchoName has not been added
        // to it.
        Assert.Single(index.GetRarityCollection(VraskerRarity.Epic));
    }

    /// <summary>
    /// The limit is inclusive: at level 2, 29 points are too few and 30 are enough. At level 3 even
    /// 1000 points do not help.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, false)]
    [InlineData(2, 29, false)]
    [InlineData(2, 30, true)]
    [InlineData(1, 10, true)]
    public void AVraskerIsUpgradableOnceItsPointsReachTheNextLevel(int level, int points, bool upgradable)
    {
        using var world = new BoxWorld();
        var quenna = world.Vrasker("QuennaName");
        quenna.PowerLevel = level;
        quenna.PowerPoints = points;

        Assert.Equal(upgradable, new UnlockedVraskersUpgradeData(world.Upgrades).IsVraskerUpgradable(quenna));
    }

    [Fact]
    public void TheBadgeCountsNewAndUpgradableVraskersAndSpeaksOnlyWhenTheCountChanges()
    {
        using var world = new BoxWorld();
        world.Unlock("AlphaName", "BravoName");
        var quenna = world.Vrasker("QuennaName");
        quenna.PowerPoints = 10;
        world.Player.Coins = 10;
        using var holder = new UnlockedVraskersNotificationsHolder(new UnlockedVraskersUpgradeData(world.Upgrades), world.Catalog);
        var published = new List<int>();
        holder.OnAmountChanged += published.Add;
        // AlphaName and BravoName count as new and QuennaName as upgradable with 10 points, which
        // makes 3. The starting count is read here because the listener was added after it was
        // made.
        Assert.Equal(3, holder.Amount);

        var alpha = world.Vrasker("AlphaName");
        // The points come first on purpose: with 12 points AlphaName is upgradable before it stops
        // being new, so it stays counted throughout. The other order would publish 2 and then 3.
        alpha.PowerPoints = 12;
        alpha.IsNew = false;
        world.Vrasker("BravoName").PowerPoints = 1;
        Assert.Empty(published);

        var upgrader = new VraskerUpgrader(world.Upgrades);
        upgrader.Init(quenna);
        // The upgrade leaves QuennaName no longer upgradable, so the count falls from 3 to 2 and
        // is published once.
        upgrader.Upgrade();
        Assert.Equal(new[] { 2 }, published);

        world.Unlock("CharlieName");
        Assert.Equal(new[] { 2, 3 }, published);
        // BravoName has only 1 point, so it leaves the count when it stops being new. AlphaName
        // and CharlieName remain.
        world.Vrasker("BravoName").IsNew = false;
        Assert.Equal(new[] { 2, 3, 2 }, published);
        Assert.Equal(2, holder.Amount);

        holder.Dispose();
        // Both changes would move the count, so an unchanged list shows that the disposed holder
        // no longer listens.
        world.Vrasker("CharlieName").IsNew = false;
        world.Unlock("DeltaName");
        Assert.Equal(new[] { 2, 3, 2 }, published);
    }

    [Fact]
    public void ABadgeChangeThatLeavesTheCountAloneRaisesNothing()
    {
        using var world = new BoxWorld();
        world.Unlock("AlphaName");
        var quenna = world.Vrasker("QuennaName");
        quenna.IsNew = false;
        using var holder = new UnlockedVraskersNotificationsHolder(new UnlockedVraskersUpgradeData(world.Upgrades), world.Catalog);
        var published = new List<int>();
        holder.OnAmountChanged += published.Add;

        quenna.PowerPoints = 3; // not counted, stays uncounted
        world.Vrasker("AlphaName").PowerPoints = 10; // counted as new, now also upgradable
        quenna.IsNew = false;

        Assert.Empty(published);
        // The one counted is AlphaName: being both new and upgradable adds 1, not 2.
        Assert.Equal(1, holder.Amount);
    }

    [Fact]
    public void TheBadgeSkipsVraskersOfTheSaveThatTheCatalogLacks()
    {
        using var world = new BoxWorld();
        var ghost = world.UnlockGhost("GhostName");
        world.Vrasker("QuennaName").IsNew = false;
        using var holder = new UnlockedVraskersNotificationsHolder(new UnlockedVraskersUpgradeData(world.Upgrades), world.Catalog);
        var published = new List<int>();
        holder.OnAmountChanged += published.Add;
        Assert.Equal(0, holder.Amount);

        // 20 points would be enough at level 1 for a Vrasker in the catalog, but here they must
        // neither count nor raise an event.
        ghost.PowerPoints = 20;
        world.Unlock("AlphaName");

        // A single event with 1 comes from AlphaName alone. Had the ghost been counted, there
        // would be an earlier event or a higher number.
        Assert.Equal(new[] { 1 }, published);
    }
}
