/*
 * Checks how a component pool hands out, takes back and creates its items, for flexible and rigid
 * types. Pool builds one over a counting factory and a shared root object, so Created tells how
 * many items were made, both up front and on demand. Since xUnit makes a new instance of the class
 * per test, the count starts at zero each time.
 */
using Cratelore.Global.ComponentFactories;
using Cratelore.Global.Pooling;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Tests.UI;

public class ComponentPoolTests
{
    private sealed class Marker : Component { }

    private sealed class MarkerFactory : IComponentFactory<Marker>
    {
        public int Created { get; private set; }

        /// <summary>
        /// The count rises before the name is built, so the first child is "m1"; the parent must
        /// not be null.
        /// </summary>
        public Marker Create(SceneObject? parent) =>
            parent!.CreateChild($"m{++Created}").AddComponent<Marker>();
    }

    private readonly Scene _scene = new();
    private readonly SceneObject _root;
    private readonly MarkerFactory _factory = new();

    public ComponentPoolTests()
    {
        _root = _scene.CreateObject("Root");
        _scene.Start();
    }

    private ComponentPool<Marker> Pool(int size, PoolType type) => new(_factory, new ComponentPoolSettings(size, type, _root));

    [Fact]
    public void FlexiblePoolGrowsOnDemandButKeepsItsPermanentList()
    {
        var pool = Pool(2, PoolType.Flexible);
        Assert.All(pool.PermanentPool, m => Assert.False(m.SceneObject.ActiveSelf));

        // Two items come from the permanent list and the third is made on demand, hence 3 created.
        var taken = new[] { pool.GetItem()!, pool.GetItem()!, pool.GetItem()! };
        Assert.Equal(3, _factory.Created);
        Assert.All(taken, m => Assert.True(m.SceneObject.ActiveInHierarchy));
        Assert.All(taken, m => Assert.Same(_root, m.SceneObject.Parent));

        foreach (var m in taken) pool.ReturnItem(m);
        // The extra item stays available after its return, but does not join the permanent list.
        Assert.Equal(3, pool.AvailableComponentsCount);
        Assert.Equal(2, pool.PermanentPool.Count);
        Assert.All(taken, m => Assert.False(m.SceneObject.ActiveSelf));
    }

    [Fact]
    public void RigidPoolHandsOutNothingWhenEmpty()
    {
        var pool = Pool(2, PoolType.Rigid);
        pool.GetItem();
        pool.GetItem();
        Assert.Null(pool.GetItem());
        Assert.True(pool.IsEmpty);
        Assert.Equal(2, _factory.Created);
    }

    [Fact]
    public void EmptyFlexiblePoolCreatesEveryElementOnDemand()
    {
        var pool = Pool(0, PoolType.Flexible);
        Assert.Equal(0, _factory.Created);
        Assert.NotSame(pool.GetItem(), pool.GetItem());
        Assert.Equal(2, _factory.Created);
        Assert.Empty(pool.PermanentPool);
    }

    [Fact]
    public void ReturnAllQueuesTheMostRecentFirstBehindThoseWaiting()
    {
        var pool = Pool(4, PoolType.Rigid);
        var a = pool.GetItem();
        var b = pool.GetItem();
        var c = pool.GetItem();
        // Three of four items are out, so the last permanent one is still waiting and keeps its
        // place ahead of those returned together.
        var waiting = pool.PermanentPool[3];

        pool.ReturnAll();

        Assert.Equal(new[] { waiting, c, b, a }, new[] { pool.GetItem(), pool.GetItem(), pool.GetItem(), pool.GetItem() });
    }

    [Fact]
    public void ReturningAStrangerOrTwiceWarnsAndChangesNothing()
    {
        var pool = Pool(1, PoolType.Rigid);
        var item = pool.GetItem()!;
        // This valid return happens before the log capture, leaving two wrong ones to count: a
        // second return and a stranger.
        pool.ReturnItem(item);
        using var capture = Log.Capture(out var log);
        pool.ReturnItem(item);
        pool.ReturnItem(_root.CreateChild("stranger").AddComponent<Marker>());
        Assert.Equal(1, pool.AvailableComponentsCount);
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(m => m == "You are trying to return an object to the pool that was not in it originally"));
    }
}
