/*
 * Plays the game's economy without a screen from an empty record and reports how long the roster
 * took and where the value came from. Play sets up the services, the seeded random source and the
 * record, then PlayOnce builds the scene and steps through it until the roster or the time cap is
 * reached. The record is reached through the static PlayerDataSavingSystem, so UseRecord has to
 * run before PlayOnce reads ValidatableData. Gains are not reported by the miners or boxes: they
 * are measured as the difference in Worth before and after an action. Time is simulated, added
 * from the PlayTime figures.
 */
using Cratelore.Boxes;
using Cratelore.Composition;
using Cratelore.Global;
using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Cratelore.ResourcesMining;
using Cratelore.TrophyRoad;
using Cratelore.Vraskers.DataExtensions;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.VraskPass;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.BalanceSim;

/// <summary>
/// One player from a fresh record, in a scene of the game's own miners, boxes, upgrader, pass rewards and trophy
/// road, in a record of its own that is never saved. Each step the player upgrades the selected Vrasker when it
/// can, else opens a paid box it can pay for, else opens the free box every <see cref="FreeBoxEvery"/>th step and
/// presses the mining button otherwise, until every Vrasker of the catalog is unlocked.
/// </summary>
public sealed class SimulatedPlayer
{
    /// <summary>
    /// The step counter also advances on upgrades and paid boxes. If step 10 goes to an upgrade,
    /// its free box is not made up for; the next chance is step 20.
    /// </summary>
    public const int FreeBoxEvery = 10;
    /// <summary>
    /// Simulated seconds, 144,000 in all. The loop tests it before a step, so the last step may run
    /// past it.
    /// </summary>
    public const double CapSeconds = 40 * 3600;


    private readonly MainSceneAssets _assets;
    /// <summary>
    /// Coins per gem. The cast keeps the fraction: prices of 100 coins and 8 gems give 12.5. The
    /// floor of 1 on the divisor avoids a division by zero if the gems box is free.
    /// </summary>
    private readonly double _gemValue;
    private readonly CurrencyConverter _converter;

    public SimulatedPlayer(MainSceneAssets assets)
    {
        _assets = assets;
        // A gem is worth what the paid boxes ask: the coins box's price over the gems box's.
        _gemValue = (double)assets.CoinsBox.Price / Math.Max(assets.GemsBox.Price, 1);
        _converter = assets.Load<CurrencyConverter>("CurrencyConverter");
    }

    public double GemValue => _gemValue;

    public RunResult Play(int seed)
    {
        // The folder name is new for each run, so no save already on disk is picked up.
        var application = new ApplicationServices(Path.Combine(Path.GetTempPath(), $"cratelore-balance-{Guid.NewGuid():N}"), SystemLanguage.English);
        using var app = Application.Use(application);
        // Draws made through GlobalRandom during the run come from this seeded generator, which
        // ties the result to the seed.
        using var random = GlobalRandom.Use(new XorShiftRandom(seed));
        using var log = Log.Capture(out _, LogLevel.Error);
        PlayerDataSavingSystem.UseRecord(new PlayerData { Nickname = "Sim" });
        try
        {
            return PlayOnce(application);
        }
        finally
        {
            // Runs before the using scopes above end, so the record is dropped while this run's
            // application is still the current one, even when PlayOnce throws.
            PlayerDataSavingSystem.Unload();
        }
    }

    private RunResult PlayOnce(IApplication application)
    {
        var scene = new Scene(null, application);
        scene.Start();
        var player = PlayerDataSavingSystem.ValidatableData;
        var root = scene.CreateObject("Player");
        var button = root.CreateChild("MiningButton").AddComponent<Button>();
        // The four miners get the same button, so a single Press in the loop drives them together.
        root.AttachComponent(new TrophiesMiner(_assets.TrophiesMiner, _assets.UpgradeTable, button));
        root.AttachComponent(new CoinsMiner(_assets.CoinsMiner, button));
        root.AttachComponent(new GemsMiner(_assets.GemsMiner, button));
        root.AttachComponent(new PassTokensMiner(_assets.PassTokensMiner, _assets.Pass, button));
        var road = root.AddComponent<TrophyRoadUnlocker>();
        road._config = _assets.TrophyRoad;
        var pass = root.AddComponent<PassRewardGiver>();
        pass._passConfig = _assets.Pass;
        // Boxes from the pass wait here instead of being opened inside the event. Opened during
        // the press, their contents would land in the Worth difference and be booked as mining
        // value.
        var passBoxes = new Queue<FreeBoxConfig>();
        pass.OnBoxRewarded += passBoxes.Enqueue;
        // Set back to 0 before each press, so it holds the road unlocks of that press, whose
        // presentation time is added to it.
        var roadUnlocks = 0;
        road.OnVraskerReached += _ => roadUnlocks++;
        var upgrader = root.AttachComponent(new VraskerUpgrader(_assets.UpgradeTable));
        var index = new UnlockedVraskersRarityData(_assets.Catalog);
        var assembler = new OddsBoxAssembler(_assets.Catalog);
        var boxes = new Dictionary<BoxConfig, Box>();
        // Assembles a box on first use and keeps it for the run, one per config, so repeated
        // openings go to the same Box object.
        Box BoxOf(BoxConfig config) => boxes.TryGetValue(config, out var box) ? box : boxes[config] = assembler.Assemble(config, index);

        var result = new RunResult();
        // The Vraskers a player can have: those the boxes give and those on the road.
        var roster = _assets.Catalog.Datas.Count(v => v.Rarity != Vraskers.VraskerRarity.TrophyRoad) + _assets.TrophyRoad.Steps.Count;
        var roadVraskers = _assets.TrophyRoad.Steps.Select(s => s.Vrasker!.NameKey).ToHashSet();
        for (var step = 1; player.UnlockedVraskers.Count < roster && result.Seconds < CapSeconds; step++)
        {
            // Zero stands for "not reached yet", so the time is stamped once, at the head of the
            // first step that finds the road complete.
            if (result.RoadDoneSeconds == 0 && roadVraskers.All(player.IsVraskerUnlocked)) result.RoadDoneSeconds = result.Seconds;
            // Counts the unlocked Vraskers that are not on the road. With a roster of 20 and 8 on
            // the road, it waits for the other 12.
            if (result.BoxVraskersDoneSeconds == 0 && player.UnlockedVraskers.Keys.Count(k => !roadVraskers.Contains(k)) == roster - roadVraskers.Count)
            {
                result.BoxVraskersDoneSeconds = result.Seconds;
            }

            // An upgrade takes up the whole step. Its cost enters no total, because the Worth
            // snapshots are taken later, around a press or an opening.
            upgrader.Init(player.SelectedVrasker);
            if (upgrader.Upgrade())
            {
                result.Seconds += PlayTime.Upgrade;
                continue;
            }

            // The order sets the priority: with both paid boxes affordable the coins box goes
            // first, and a free box that is due gives way to either.
            if (player.Coins >= _assets.CoinsBox.Price) Open(BoxOf(_assets.CoinsBox), player, result, paid: true);
            else if (player.Gems >= _assets.GemsBox.Price) Open(BoxOf(_assets.GemsBox), player, result, paid: true);
            else if (step % FreeBoxEvery == 0) Open(BoxOf(_assets.FreeBox), player, result, paid: false);
            else
            {
                var before = Worth(player);
                var level = player.Pass.PassLevel;
                roadUnlocks = 0;
                button.Press();
                var passValue = 0.0;
                // A level's reward belongs to the level completed, so going from 3 to 5 adds the
                // rewards of levels 3 and 4 and not that of 5.
                for (var completed = level; completed < player.Pass.PassLevel; completed++) passValue += RewardValue(_assets.Pass.GetReward(completed));
                var seconds = PlayTime.MiningPress + roadUnlocks * PlayTime.Unlock;
                // Coins and gems from the pass are already inside the Worth difference. Taking
                // them out here and adding them to PassValue keeps them from being counted twice.
                result.MiningValue += Worth(player) - before - passValue;
                result.PassValue += passValue;
                result.MiningSeconds += seconds;
                result.MiningPresses++;
                result.Seconds += seconds;
                while (passBoxes.Count > 0) result.PassValue += Open(BoxOf(passBoxes.Dequeue()), player, result, paid: false, counted: false);
            }
        }

        index.Dispose();
        // The loop looks for these milestones at the head of a step, so one reached by the step
        // that completes the roster gets its time here.
        if (result.RoadDoneSeconds == 0 && roadVraskers.All(player.IsVraskerUnlocked)) result.RoadDoneSeconds = result.Seconds;
        if (result.BoxVraskersDoneSeconds == 0 && player.UnlockedVraskers.Count >= roster) result.BoxVraskersDoneSeconds = result.Seconds;
        // Goes by the roster and not by the clock: a last step that passes the cap but unlocks the
        // final Vrasker still counts as completed.
        result.Completed = player.UnlockedVraskers.Count >= roster;
        result.Unlocked = player.UnlockedVraskers.Count;
        result.PassLevel = player.Pass.PassLevel;
        result.TotalTrophies = TrophyRoadUnlocker.TotalTrophies(player);
        return result;
    }

    /// <summary>Opens the box, adds its presentation's time and returns the value it gave (what a paid box took not counted against it).</summary>
    private double Open(Box box, ValidatablePlayerData player, RunResult result, bool paid, bool counted = true)
    {
        // A snapshot from before the opening. Its size gives the number of new Vraskers, and its
        // points show who gained some; a new Vrasker is absent from it and compares against 0.
        var points = player.UnlockedVraskers.Values.ToDictionary(v => v.NameKey, v => v.PowerPoints);
        var (coins, gems, before) = (player.Coins, player.Gems, Worth(player));
        box.Open();
        var price = box.Config is PaidBoxConfig p ? (p.Currency == CurrencyType.Gems ? p.Price * _gemValue : p.Price) : 0;
        // The price is added back in coin value to get what the box gave. Worth 1000 before, 1030
        // after and a price of 100 make 130.
        var value = Worth(player) - before + price;
        // The prices are also added back per currency to tell whether the box gave any. Coins
        // going from 500 to 420 after a price of 100 mean that 20 came out, so the coins window is
        // timed.
        var priceCoins = box.Config is PaidBoxConfig { Currency: CurrencyType.Coins } c ? c.Price : 0;
        var priceGems = box.Config is PaidBoxConfig { Currency: CurrencyType.Gems } g ? g.Price : 0;
        var newVraskers = player.UnlockedVraskers.Count - points.Count;
        var pointsWindows = player.UnlockedVraskers.Values.Count(v => v.PowerPoints > points.GetValueOrDefault(v.NameKey));
        var seconds = PlayTime.Opening(newVraskers, pointsWindows, player.Coins + priceCoins > coins, player.Gems + priceGems > gems);
        result.Seconds += seconds;
        // Pass boxes stop here: their time is in Seconds, and the caller books the returned value
        // under PassValue, not under free boxes.
        if (!counted) return value;
        if (paid)
        {
            (result.PaidBoxValue, result.PaidBoxSeconds, result.PaidBoxes) = (result.PaidBoxValue + value, result.PaidBoxSeconds + seconds, result.PaidBoxes + 1);
        }
        else
        {
            (result.FreeBoxValue, result.FreeBoxSeconds, result.FreeBoxes) = (result.FreeBoxValue + value, result.FreeBoxSeconds + seconds, result.FreeBoxes + 1);
        }

        return value;
    }

    /// <summary>
    /// Other kinds, boxes among them, count 0 here; a box's contents are valued when it is opened
    /// from the queue.
    /// </summary>
    private double RewardValue(PassLevelReward reward) => reward.Kind switch
    {
        PassRewardKind.Coins => reward.Amount,
        PassRewardKind.Gems => reward.Amount * _gemValue,
        _ => 0,
    };

    /// <summary>Coins, gems at their box value and every Vrasker's power points at their coin value.</summary>
    private double Worth(ValidatablePlayerData player) =>
        player.Coins + player.Gems * _gemValue + player.UnlockedVraskers.Values.Sum(v => (double)_converter.Convert(v.PowerPoints, CurrencyType.PowerPoints, CurrencyType.Coins));
}
