/*
 * Plays the game's content with many seeded simulated players in parallel and prints a summary of
 * completion times, income shares and rates. The arguments set the number of runs and the content
 * folder; one SimulatedPlayer then fills a slot of results per run. All the figures below are
 * reductions over that array, so nothing is printed until every run has ended.
 */
using System.Globalization;
using Cratelore;
using Cratelore.BalanceSim;
using Cratelore.Composition;
using Engine.Assets;

// Simulated players over the game's own content: how long the whole roster takes and where the income comes from.
// Usage: BalanceSim [--runs N] [--content DIR]
var runs = 200;
var content = Path.Combine(AppContext.BaseDirectory, "../../../../../content");
// Arguments are read as name and value pairs: an unknown name is skipped with its value, and a
// last name without a value is ignored.
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--runs") runs = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--content") content = args[i + 1];
}

var assets = new MainSceneAssets(new AssetDatabase(Path.GetFullPath(content), typeof(MainScene).Assembly, typeof(Engine.Core.Scene).Assembly));
var player = new SimulatedPlayer(assets);
var results = new RunResult[runs];
// Each run writes only its own slot, so no lock is needed and the order of results does not depend
// on timing. The one player is shared between threads, so Play must not keep state of a run in it.
Parallel.For(0, runs, run => results[run] = player.Play(run + 1));

// Cuts off fractions and lets hours grow past 24: 3725.9 gives 1:02:05. NaN, the percentile of an
// empty list, prints as a dash.
static string Time(double seconds) => double.IsNaN(seconds) ? "-" : FormattableString.Invariant($"{(int)(seconds / 3600)}:{(int)(seconds % 3600 / 60):00}:{(int)(seconds % 60):00}");
// Takes the nearest element without interpolating, so the list must be in ascending order. With 11
// values p = 0.1 reads index 1; an exact half rounds to the even index.
static double Percentile(IReadOnlyList<double> sorted, double p) => sorted.Count == 0 ? double.NaN : sorted[(int)Math.Clamp(Math.Round(p * (sorted.Count - 1)), 0, sorted.Count - 1)];

// Players who did not finish are left out, so the percentiles describe finishers only and need the
// printed count beside them.
var done = results.Where(r => r.Completed).Select(r => r.Seconds).Order().ToList();
Console.WriteLine(FormattableString.Invariant($"{runs} players, seeds 1..{runs}; a gem counted as {player.GemValue:0.##} coins, a power point as its converted coins."));
Console.WriteLine(FormattableString.Invariant($"Whole roster: {done.Count} of {runs} completed within {Time(SimulatedPlayer.CapSeconds)}; p10 {Time(Percentile(done, 0.1))}, median {Time(Percentile(done, 0.5))}, p90 {Time(Percentile(done, 0.9))}."));
// Only times above 0 count, so a run that left this at 0 does not pull the median down.
var road = results.Where(r => r.RoadDoneSeconds > 0).Select(r => r.RoadDoneSeconds).Order().ToList();
var fromBoxes = results.Where(r => r.BoxVraskersDoneSeconds > 0).Select(r => r.BoxVraskersDoneSeconds).Order().ToList();
Console.WriteLine(FormattableString.Invariant($"Trophy road done: median {Time(Percentile(road, 0.5))} (p10 {Time(Percentile(road, 0.1))}, p90 {Time(Percentile(road, 0.9))}); every box Vrasker: median {Time(Percentile(fromBoxes, 0.5))} (p10 {Time(Percentile(fromBoxes, 0.1))}, p90 {Time(Percentile(fromBoxes, 0.9))})."));
var mining = results.Sum(r => r.MiningValue);
var free = results.Sum(r => r.FreeBoxValue);
var paid = results.Sum(r => r.PaidBoxValue);
var pass = results.Sum(r => r.PassValue);
var total = mining + free + paid + pass;
Console.WriteLine(FormattableString.Invariant($"Income: mining {mining / total:P1}, free boxes {free / total:P1}, paid boxes {paid / total:P1} (gross, before their price), pass {pass / total:P1}."));
// Total value over total seconds, so longer runs weigh more than in a mean of each player's own
// rate.
var miningRate = mining / results.Sum(r => r.MiningSeconds);
var freeRate = free / results.Sum(r => r.FreeBoxSeconds);
Console.WriteLine(FormattableString.Invariant($"Per second of play: a mining press {miningRate:0.00} (mean {mining / results.Sum(r => r.MiningPresses):0.00} a press), a free box {freeRate:0.00} (mean {free / results.Sum(r => r.FreeBoxes):0.0} a box in {results.Sum(r => r.FreeBoxSeconds) / results.Sum(r => r.FreeBoxes):0.0} s); ratio free/mining {freeRate / miningRate:0.00}."));
// Average throws on an empty sequence, so at least one run is needed.
Console.WriteLine(FormattableString.Invariant($"Means per player: {results.Average(r => r.MiningPresses):0} presses, {results.Average(r => r.FreeBoxes):0} free boxes, {results.Average(r => r.PaidBoxes):0} paid boxes, pass level {results.Average(r => r.PassLevel):0.0}, total trophies {results.Average(r => r.TotalTrophies):0}, {results.Average(r => r.Unlocked):0.0} Vraskers."));
