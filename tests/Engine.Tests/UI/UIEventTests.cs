/*
 * Checks that changing a UIEvent's listeners during a raise affects only later raises, and that
 * raising allocates no memory on the calling thread.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void ListenersChangedDuringARaiseTakeEffectNextTimeAndNoRaiseAllocatesEvenTheFirst()
    {
        // The capacity covers the six entries, so the list never grows and adds no allocation to
        // the measurement.
        var heard = new List<int>(16);
        var changed = new UIEvent<int>();
        Action<int> late = v => heard.Add(100 + v);
        // Assigned in two steps because the lambda must name itself to remove itself.
        Action<int> first = null!;
        first = v =>
        {
            heard.Add(10 + v);
            if (v != 2) return;
            changed.RemoveListener(first);
            changed.AddListener(late);
        };
        changed.AddListener(first);
        changed.AddListener(v => heard.Add(20 + v));

        // The listeners are copied as they change, never as they are raised.
        var before = GC.GetAllocatedBytesForCurrentThread();
        changed.Invoke(1);
        var firstRaise = GC.GetAllocatedBytesForCurrentThread() - before;
        changed.Invoke(2);
        before = GC.GetAllocatedBytesForCurrentThread();
        changed.Invoke(3);
        var raiseAfterChange = GC.GetAllocatedBytesForCurrentThread() - before;

        // Raise 2 still reaches the second listener (22) but not late; raise 3 gives 23 and then
        // 103.
        Assert.Equal(new[] { 11, 21, 12, 22, 23, 103 }, heard);
        Assert.Equal((0L, 0L), (firstRaise, raiseAfterChange));
    }
}
