using Cratelore.Global;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>
/// A loot box. Opening it runs its raffles: in each, every regular item gets one chance to drop out of
/// the regular budget, and with the bonus chance the bonus items get the same out of a budget of their
/// own. Items change the player state as they drop; afterwards the box kind takes its due and every
/// handler an item returned is handled once, in order of first return.
/// </summary>
public abstract class Box
{
    private static readonly string OnAnyOpenedListener = $"{typeof(Box).FullName}.{nameof(OnAnyOpened)}";

    private BoxItem[] _regularItems;
    private BoxItem[] _bonusItems;
    private List<IResultHandler>? _spareHandlers = new();

    protected Box(BoxConfig config, BoxItem[] regularItems, BoxItem[] bonusItems)
    {
        _regularItems = regularItems;
        _bonusItems = bonusItems;
        Config = config;
        if (regularItems.Length == 0)
        {
            Log.Warning($"{GetType().FullName} \"{config.Name}\" has no regular items: its raffles can only give bonus items.");
        }

        LogRegularItems("before reordering", "before ordering");
        ReorderItemsByPriority();
        LogRegularItems("after reordering", "after ordering");
    }

    /// <summary>
    /// Raised after any box was opened, once everything it gave has been handled. Listeners hear the boxes
    /// opened under the application that was current when they subscribed.
    /// </summary>
    public static event Action<Box>? OnAnyOpened
    {
        add => BoxOpeningListeners.Add(value);
        remove => BoxOpeningListeners.Remove(value);
    }

    /// <summary>Raised for each item as it drops, for statistics; the game itself does not listen.</summary>
    public event Action<BoxItem>? OnItemGenerated;

    public BoxConfig Config { get; }

    public IReadOnlyList<BoxItem> RegularItems => _regularItems;

    public IReadOnlyList<BoxItem> BonusItems => _bonusItems;

    public virtual bool IsOpenable() => true;

    /// <summary>Called after generating and before the results are handled.</summary>
    protected virtual void OnOpened() { }

    public void Open()
    {
        if (!IsOpenable()) return;
        // The list is reused from one opening to the next; an opening started while handling gets its own.
        var handlers = _spareHandlers ?? new List<IResultHandler>();
        _spareHandlers = null;
        try
        {
            GenerateAllItems(handlers);
            OnOpened();
            HandleOpeningResults(handlers);
        }
        finally
        {
            handlers.Clear();
            _spareHandlers = handlers;
        }

        SafeEvents.Raise(BoxOpeningListeners.Current, this, OnAnyOpenedListener);
    }

    private void GenerateAllItems(List<IResultHandler> handlers)
    {
        for (var raffle = 0; raffle < Config.Raffles; raffle++)
        {
            GenerateItems(_regularItems, handlers, Config.RegularValuationCapacity);
            if (ShouldGenerateBonus()) GenerateItems(_bonusItems, handlers, Config.BonusValuationCapacity);
        }
    }

    private bool ShouldGenerateBonus() => RandomExtensions.IsSuccess0100(Config.BonusChance);

    private void GenerateItems(BoxItem[] items, List<IResultHandler> handlers, int budget)
    {
        var logging = Log.IsEnabled(LogLevel.Info);
        List<BoxItem>? generated = logging ? new List<BoxItem>() : null;
        var generatedCount = 0;
        foreach (var item in items)
        {
            if (!item.TryGenerate(ref budget, out var handler)) continue;
            if (handler != null) handlers.AddOnce(handler);
            generatedCount++;
            generated?.Add(item);
            OnItemGenerated?.Invoke(item);
        }

        if (!logging) return;
        Log.Info($"Generated items: {generatedCount}");
        foreach (var item in generated!) Log.Info($"Generated item: {item.TargetConfig.Name}");
    }

    private static void HandleOpeningResults(List<IResultHandler> handlers)
    {
        foreach (var handler in handlers) handler.Handle();
    }

    private void ReorderItemsByPriority()
    {
        _regularItems = SortedByPriority(_regularItems);
        _bonusItems = SortedByPriority(_bonusItems);
    }

    /// <summary>Highest priority first; a stable insertion sort, so items of equal priority keep the order they were given in.</summary>
    private static BoxItem[] SortedByPriority(BoxItem[] items)
    {
        var sorted = (BoxItem[])items.Clone();
        for (var i = 1; i < sorted.Length; i++)
        {
            var item = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].Priority < item.Priority)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }

            sorted[j + 1] = item;
        }

        return sorted;
    }

    private void LogRegularItems(string reordering, string ordering)
    {
        if (!Log.IsEnabled(LogLevel.Info)) return;
        var first = _regularItems.Length > 0 ? _regularItems[0].TargetConfig.Name : "none";
        Log.Info($"{GetType().FullName} First Item {reordering}: {first}. Items amount: {_regularItems.Length}");
        Log.Info($"Items by priorities {ordering}: ");
        foreach (var item in _regularItems) Log.Info($"Item priority: {item.Priority}");
    }
}
