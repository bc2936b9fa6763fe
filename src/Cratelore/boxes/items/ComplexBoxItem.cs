using Cratelore.Global;

namespace Cratelore.Boxes;

/// <summary>
/// A bundle of items that drop together when the bundle drops. When the budget is short, only the
/// cheapest parts that fit drop.
/// </summary>
public sealed class ComplexBoxItem : BoxItem
{
    private readonly BoxItem[] _subItems;
    private readonly BoxItem[] _orderedSubItems;
    private readonly ComplexBoxItemGenerationResultHandler _generationResultHandler;

    public ComplexBoxItem(ComplexBoxItemConfig config, ComplexBoxItemGenerationResultHandler generationResultHandler, BoxItem[] subItems)
        : base(config)
    {
        _generationResultHandler = generationResultHandler;
        _subItems = subItems;
        _orderedSubItems = OrderSubItems(subItems);
    }

    public IReadOnlyList<BoxItem> SubItems => _subItems;

    /// <summary>The bundle's own extra cost plus every part's.</summary>
    public override int PersistentValuation
    {
        get
        {
            var valuation = TargetConfig.PersistentValuation;
            foreach (var item in _subItems) valuation += item.PersistentValuation;
            return valuation;
        }
    }

    /// <summary>Every part drops without testing its own chance; the bundle's cost was taken as a whole.</summary>
    public override IResultHandler Generate()
    {
        var handlers = new List<IResultHandler>(_subItems.Length);
        foreach (var item in _subItems)
        {
            var handler = item.Generate();
            handlers.AddOnce(handler);
        }

        _generationResultHandler.Result = new ComplexBoxItemGenerationResult(handlers);
        return _generationResultHandler;
    }

    protected override BoxItem OnGetRevaluatedItem(int boxValuation)
    {
        var used = 0;
        List<BoxItem>? kept = null;
        foreach (var item in _orderedSubItems)
        {
            var revaluated = item.GetRevaluatedItem(boxValuation - used);
            var cost = revaluated.PersistentValuation;
            if (used + cost > boxValuation) continue;
            (kept ??= new List<BoxItem>(_orderedSubItems.Length)).Add(revaluated);
            used += cost;
        }

        return used != 0 ? new ComplexBoxItem((ComplexBoxItemConfig)TargetConfig, _generationResultHandler, kept!.ToArray()) : this;
    }

    // OrderBy is stable: parts of equal cost keep their order.
    private static BoxItem[] OrderSubItems(BoxItem[] subItems) => subItems.OrderBy(item => item.PersistentValuation).ToArray();
}
