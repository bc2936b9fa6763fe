using Cratelore.Boxes;

namespace Cratelore.Tests.Content;

/// <summary>What a box config holds, bundles opened up.</summary>
internal static class BoxContent
{
    /// <summary>Every item config of both lists, and the parts of every bundle among them, each once.</summary>
    public static IEnumerable<BoxItemConfig> AllItems(BoxConfig box)
    {
        var seen = new HashSet<BoxItemConfig>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<BoxItemConfig>(box.RegularItems.Concat(box.BonusItems).Reverse());
        while (pending.Count > 0)
        {
            var item = pending.Pop();
            if (!seen.Add(item)) continue;
            yield return item;
            if (item is ComplexBoxItemConfig bundle)
            {
                foreach (var part in bundle.SubItemConfigs.Reverse()) pending.Push(part);
            }
        }
    }

    /// <summary>The whole cost of a bundle: its own valuation and its parts'.</summary>
    public static int WholeCost(BoxItemConfig item) =>
        item.PersistentValuation + (item is ComplexBoxItemConfig bundle ? bundle.SubItemConfigs.Sum(WholeCost) : 0);
}
