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
    // The cut-down bundle for each budget met so far: the parts are fixed, so a budget always cuts the same.
    private readonly Dictionary<int, BoxItem> _revaluations = new();
    // The result of this bundle's last drop, refilled by the next drop once it has been handled.
    private readonly List<IResultHandler> _lastHandlers;
    private readonly ComplexBoxItemGenerationResult _lastResult;

    public ComplexBoxItem(ComplexBoxItemConfig config, ComplexBoxItemGenerationResultHandler generationResultHandler, BoxItem[] subItems)
        : base(config)
    {
        _generationResultHandler = generationResultHandler;
        _subItems = subItems;
        _orderedSubItems = OrderSubItems(subItems);
        _lastHandlers = new List<IResultHandler>(subItems.Length);
        _lastResult = new ComplexBoxItemGenerationResult(_lastHandlers);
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

    /// <summary>
    /// Every part drops without testing its own chance; the bundle's cost was taken as a whole. A result
    /// still waiting to be handled is never changed: a second drop before handling gets a new one.
    /// </summary>
    public override IResultHandler Generate()
    {
        var waiting = ReferenceEquals(_generationResultHandler.Result, _lastResult);
        var handlers = waiting ? new List<IResultHandler>(_subItems.Length) : _lastHandlers;
        handlers.Clear();
        foreach (var item in _subItems)
        {
            var handler = item.Generate();
            handlers.AddOnce(handler);
        }

        _generationResultHandler.Result = waiting ? new ComplexBoxItemGenerationResult(handlers) : _lastResult;
        return _generationResultHandler;
    }

    protected override BoxItem OnGetRevaluatedItem(int boxValuation)
    {
        if (_revaluations.TryGetValue(boxValuation, out var known)) return known;
        var revaluated = Revaluate(boxValuation);
        _revaluations.Add(boxValuation, revaluated);
        return revaluated;
    }

    private BoxItem Revaluate(int boxValuation)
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
