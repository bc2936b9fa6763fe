/*
 * Checks the item that unlocks a Vrasker of one rarity: its chance, its draw among locked entries
 * and its part in a box opening. A rarity index follows the player's unlocks, so the item's chance
 * and candidates change at once, even within an opening. In a box, an item first rolls against its
 * chance, where a roll equal to the chance passes, and then draws an index in catalog order. A
 * handler collects what was unlocked and is presented once per opening.
 */
using Cratelore.Boxes;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Cratelore.Tests.Boxes;

public sealed class VraskerItemTests
{
    /// <summary>
    /// The chance is scaled by the share of the rarity still locked. With two epics and a base of
    /// 50, owning one leaves 50 * 1/2 = 25, and owning both leaves 0.
    /// </summary>
    [Fact]
    public void TheChanceShrinksWithTheShareOfTheRarityAlreadyOwned()
    {
        using var world = new BoxWorld().Vraskers("Epic", "Epic", chance: 50);
        using var index = new UnlockedVraskersRarityData(world.Catalog);
        var item = world.VraskerItem("Epic", world.VraskerHandler(), index);

        Assert.Equal(50f, item.Chance);
        world.Unlock(BoxWorld.Epics[0]);
        Assert.Equal(25f, item.Chance);
        world.Unlock(BoxWorld.Epics[1]);
        Assert.Equal(0f, item.Chance);
    }

    [Fact]
    public void ItUnlocksOneLockedVraskerDrawnInCatalogOrder()
    {
        using var world = new BoxWorld().Vraskers("Rare", "Rare");
        using var index = new UnlockedVraskersRarityData(world.Catalog);
        var handler = world.VraskerHandler();
        var item = world.VraskerItem("Rare", handler, index);
        world.Unlock("AlphaName");
        var unlocked = new List<string>();
        world.Player.OnVraskerUnlocked += v => unlocked.Add(v.NameKey);
        // With Alpha owned, the locked rares are Bravo and Charlie, so index 1 is Charlie. Were
        // owned ones still counted, it would be Bravo.
        using var _ = GlobalRandom.Use(new ScriptedRandom(1));

        Assert.Same(handler, item.Generate());

        Assert.Equal(new[] { "CharlieName" }, unlocked);
        Assert.True(world.Vrasker("CharlieName").IsNew);
        Assert.Equal(new[] { "CharlieName" }, handler.Result.UnlockedVraskers.Select(v => v.NameKey));
    }

    [Fact]
    public void AFullCollectionStillDropsOnADrawOfZeroButUnlocksNothing()
    {
        using var world = new BoxWorld().Vraskers("Epic", "Epic").Box<FreeBoxConfig>("Box");
        // The unlocks come before the index is created, so it also has to take in what the player
        // already owns.
        world.Unlock(BoxWorld.Epics);
        using var index = new UnlockedVraskersRarityData(world.Catalog);
        // The chance is 0, and a roll of 0 still passes because it is not above it. No index is
        // drawn for an empty candidate list, which leaves just the closing 100.
        var random = new ScriptedRandom(0, 100);
        using var _ = GlobalRandom.Use(random);

        world.FreeBox("Box", new BoxItem[] { world.VraskerItem("Epic", world.VraskerHandler(), index) }).Open();

        // The handler is presented although it has nothing to show. The count of one more than the
        // epics is Quenna, whom the player owns from the start.
        Assert.Equal(new[] { "vraskers: " }, world.Journal);
        Assert.Equal(1 + BoxWorld.Epics.Length, world.Player.UnlockedVraskers.Count);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void AnEntryWithoutANameKeyCannotBeOwnedSoItIsNeverDrawn()
    {
        using var world = new BoxWorld().Vraskers("Mythic", "Mythic");
        world.Content.Add<GeneralVraskerData>("Nameless", new { _nameKey = "", _rarity = "Mythic" });
        world.Content.Add<GeneralVraskerData>("Foxtrot", new { _nameKey = "FoxtrotName", _rarity = "Mythic" });
        // The test catalog has to be in place before the index is built from it. Nameless stands
        // ahead of Foxtrot, so index 0 would hit it if it were a candidate.
        world.Content.Add<GeneralVraskersDatas>("Catalog", new { _datas = new[] { "Quenna", "Nameless", "Foxtrot" } });
        using var index = new UnlockedVraskersRarityData(world.Catalog);
        var handler = world.VraskerHandler();
        using var _ = GlobalRandom.Use(new ScriptedRandom(0));

        world.VraskerItem("Mythic", handler, index).Generate();

        Assert.True(world.Player.IsVraskerUnlocked("FoxtrotName"));
        Assert.Equal(new[] { "FoxtrotName" }, handler.Result.UnlockedVraskers.Select(v => v.NameKey));
    }

    [Fact]
    public void AVraskerUnlockedEarlierInTheOpeningLowersTheChanceOfLaterItemsAndBothShareOneHandling()
    {
        using var world = new BoxWorld().Vraskers("First", "Epic", priority: 1).Vraskers("Second", "Epic").Box<FreeBoxConfig>("Box");
        using var index = new UnlockedVraskersRarityData(world.Catalog);
        var handler = world.VraskerHandler();
        var box = world.FreeBox("Box", new BoxItem[] { world.VraskerItem("First", handler, index), world.VraskerItem("Second", handler, index) });

        // First has the higher priority and a chance of 100, so a roll of 100 passes and index 0
        // takes Delta. That halves Second's chance to 50, and 50.5 just misses.
        using (GlobalRandom.Use(new ScriptedRandom(100, 0, 50.5, 100)))
        {
            box.Open();
        }

        // First now has a chance of 50, passes with 0 and takes Echo. Second is left with a chance
        // of 0, so 100 misses.
        using (GlobalRandom.Use(new ScriptedRandom(0, 0, 100, 100)))
        {
            box.Open();
        }

        // The second opening: the first item finds one epic left and takes it; the second finds none.
        Assert.Equal(new[] { "vraskers: DeltaName", "vraskers: EchoName" }, world.Journal);
    }

    [Fact]
    public void TwoVraskersOfOneOpeningArePresentedTogetherInUnlockingOrder()
    {
        using var world = new BoxWorld().Vraskers("Rare", "Rare", priority: 1).Vraskers("Epic", "Epic").Box<FreeBoxConfig>("Box");
        using var index = new UnlockedVraskersRarityData(world.Catalog);
        var handler = world.VraskerHandler();
        // Priority puts the Rare item first although it is passed second: roll 0 and index 2 give
        // Charlie. The Epic item follows with roll 0 and index 1, which is Echo.
        using var _ = GlobalRandom.Use(new ScriptedRandom(0, 2, 0, 1, 100));

        world.FreeBox("Box", new BoxItem[] { world.VraskerItem("Epic", handler, index), world.VraskerItem("Rare", handler, index) }).Open();

        Assert.Equal(new[] { "vraskers: CharlieName, EchoName" }, world.Journal);
    }

    [Theory]
    [InlineData("Starting")]
    [InlineData("TrophyRoad")]
    public void AnItemForARarityBelowRareActsAsRare(string rarity)
    {
        using var world = new BoxWorld().Vraskers("Low", rarity);
        // The log is captured before the item is created, so that the warning about the corrected
        // rarity is not missed.
        using var log = Log.Capture(out var sink);
        using var index = new UnlockedVraskersRarityData(world.Catalog);
        var item = world.VraskerItem("Low", world.VraskerHandler(), index);
        // Index 0 is the first locked rare, Alpha, which shows that the draw uses the corrected
        // rarity too.
        using var _ = GlobalRandom.Use(new ScriptedRandom(0));

        item.Generate();

        Assert.Equal(VraskerRarity.Rare, item.Rarity);
        Assert.True(world.Player.IsVraskerUnlocked("AlphaName"));
        Assert.Contains(sink.Messages(LogLevel.Warning), m => m.Contains($"_targetVraskerRarity from {rarity} to Rare"));
    }

    [Fact]
    public void TheTestComponentTriesOnTAndGeneratesOnGLoggingTheChanceAround()
    {
        using var world = new BoxWorld().Vraskers("Epic", "Epic", chance: 50);
        var input = new Engine.Input.InputState();
        using var scene = new Engine.Core.Scene(input);
        var objects = scene.CreateObject("Test");
        objects.AttachComponent(new UnlockedVraskersDataExtensionsInstaller(world.Catalog, world.Upgrades));
        var provider = objects.AttachComponent(new Cratelore.Boxes.VraskerBoxItemProvider(world.Load<VraskerBoxItemConfig>("Epic"), world.VraskerHandler()));
        objects.AttachComponent(new TestVraskerGeneration(provider));
        scene.Start();
        using var log = Log.Capture(out var sink);
        // T rolls against the chance, and 50.5 misses 50, so nothing changes. G skips the roll, so
        // the remaining 1 is the index of Echo, and owning one of two epics halves the chance to
        // 25.
        using var _ = GlobalRandom.Use(new ScriptedRandom(50.5, 1));

        input.PressKey(Engine.Input.Key.T);
        scene.Step(0.1f);
        // A new frame begins between the steps, so that the second one reacts to G and not to T
        // again.
        input.BeginFrame();
        input.ReleaseKey(Engine.Input.Key.T);
        input.PressKey(Engine.Input.Key.G);
        scene.Step(0.1f);

        Assert.Equal(new[] { "Chance before generating 50", "Chance after generating 50", "Chance before generating 50", "Chance after generating 25" },
            sink.Messages(LogLevel.Info));
        Assert.True(world.Player.IsVraskerUnlocked("EchoName"));
        // Neither key presents the handler, so the drop leaves no journal line.
        Assert.Empty(world.Journal);
    }
}
