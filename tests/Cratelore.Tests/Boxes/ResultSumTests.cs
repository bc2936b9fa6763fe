/*
 * Drops the same four items repeatedly and compares the handlers' sums before and after they are
 * presented. A nested helper owns the world, the items and the random source, and its fixed
 * amounts make one round of drops worth exactly 5 coins, 2 gems, 4 points and 1 Vrasker. One test
 * reads results between rounds and one does not, because reading decides whether a handler may go
 * on changing the same result object.
 */
using Cratelore.Boxes;
using Cratelore.Global;
using Cratelore.Vraskers.DataExtensions;
using Engine.Randomness;

namespace Cratelore.Tests.Boxes;

/// <summary>The handlers sum an opening's drops in place, yet a result once read stays what it was.</summary>
public sealed class ResultSumTests
{
    private sealed class Opening : IDisposable
    {
        private readonly BoxWorld _world = new BoxWorld().Coins("C", min: 5, max: 5).Gems("G", min: 2, max: 2).Coins("Converted")
            .PowerPoints("P", 4, 4, vraskers: 1).Vraskers("V", "Rare");
        private readonly UnlockedVraskersRarityData _index;
        /// <summary>
        /// The seeded random stays installed until Dispose. It decides which Vraskers are hit, but
        /// not the sums.
        /// </summary>
        private readonly IDisposable _random = GlobalRandom.Use(new XorShiftRandom(1));
        private readonly BoxItem[] _items;

        /// <summary>
        /// With journaling off, the plain handlers are used, so no journal reads a result on the
        /// test's behalf.
        /// </summary>
        public Opening(bool journaling)
        {
            _index = new UnlockedVraskersRarityData(_world.Catalog);
            Coins = journaling ? _world.CoinsHandler() : new CoinsGenerationResultHandler();
            Gems = journaling ? _world.GemsHandler() : new GemsGenerationResultHandler();
            Points = journaling ? _world.PowerPointsHandler() : new PowerPointsGenerationResultHandler();
            Vraskers = journaling ? _world.VraskerHandler() : new VraskerGenerationResultHandler();
            _items = new BoxItem[]
            {
                _world.CoinsItem("C", Coins), _world.GemsItem("G", Gems),
                _world.PowerPointsItem("P", Points, _world.CoinsItem("Converted", new CoinsGenerationResultHandler())),
                _world.VraskerItem("V", Vraskers, _index),
            };
        }

        public CoinsGenerationResultHandler Coins { get; }

        public GemsGenerationResultHandler Gems { get; }

        public PowerPointsGenerationResultHandler Points { get; }

        public VraskerGenerationResultHandler Vraskers { get; }

        public List<string> Journal => _world.Journal;

        public (int, int, int, int) Sums => Of(Coins.Result, Gems.Result, Points.Result, Vraskers.Result);

        public static (int, int, int, int) Of(CoinsGenerationResult c, GemsGenerationResult g, PowerPointsGenerationResult p, VraskerGenerationResult v) =>
            (c.Coins, g.Gems, p.VraskersResults.Values.Sum(), v.UnlockedVraskers.Count);

        public void DropEach()
        {
            foreach (var item in _items) item.Generate();
        }

        public void Handle()
        {
            foreach (var handler in new IResultHandler[] { Coins, Gems, Points, Vraskers }) handler.Handle();
        }

        /// <summary>
        /// Restores the previous random source first, then releases the index before the world it
        /// listens to.
        /// </summary>
        public void Dispose()
        {
            _random.Dispose();
            _index.Dispose();
            _world.Dispose();
        }
    }

    [Fact]
    public void AResultReadBeforeMoreDropsOrHandedOnKeepsWhatItHeld()
    {
        using var opening = new Opening(journaling: true);

        opening.DropEach();
        var read = (opening.Coins.Result, opening.Gems.Result, opening.Points.Result, opening.Vraskers.Result);
        opening.DropEach();
        // The second round doubles the sums, while the results read earlier must still hold the
        // first round; that is asserted at the end, after handling and a third round.
        Assert.Equal((10, 4, 8, 2), opening.Sums);
        opening.Handle();
        // The other two lines name Vraskers picked by the random source, so just the coins and
        // gems lines are compared.
        Assert.Equal(["coins: 10", "gems: 4"], opening.Journal.Take(2));
        Assert.Equal((0, 0, 0, 0), opening.Sums);
        opening.DropEach();

        Assert.Equal((5, 2, 4, 1), Opening.Of(read.Item1, read.Item2, read.Item3, read.Item4));
        Assert.Equal((5, 2, 4, 1), opening.Sums);
    }

    /// <summary>
    /// Nothing reads a result before the final assertion. Handling must still clear the two rounds,
    /// or the third would show 15 coins instead of 5.
    /// </summary>
    [Fact]
    public void ResultsNobodyReadStartTheNextOpeningEmpty()
    {
        using var opening = new Opening(journaling: false);

        opening.DropEach();
        opening.DropEach();
        opening.Handle();
        opening.DropEach();

        Assert.Equal((5, 2, 4, 1), opening.Sums);
    }
}
