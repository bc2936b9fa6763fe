using Cratelore.Global;

namespace Cratelore.Boxes;

/// <summary>
/// Something a box can give. When its turn comes in a pass it draws its chance, then drops only if
/// its cost (of the version of it that fits what is left of the budget) fits, and takes that cost.
/// </summary>
public abstract class BoxItem
{
    public const float MinChance = 0f;
    public const float MaxChance = 100f;

    private CachedRevaluatedBoxItemInfo? _cachedRevaluatedItem;

    protected BoxItem(BoxItemConfig config)
    {
        TargetConfig = config;
    }

    public BoxItemConfig TargetConfig { get; }

    public int Priority => TargetConfig.Priority;

    /// <summary>Chance in percent that the item drops when its turn comes.</summary>
    public virtual float Chance => TargetConfig.Chance;

    /// <summary>What the item costs out of a pass's budget.</summary>
    public virtual int PersistentValuation => TargetConfig.PersistentValuation;

    /// <summary>Gives the item's effect to the player, records it in the item's result handler and returns that handler.</summary>
    public abstract IResultHandler Generate();

    /// <summary>The version of this item to use when <paramref name="boxValuation"/> is left in the budget.</summary>
    protected virtual BoxItem OnGetRevaluatedItem(int boxValuation) => this;

    public bool TryGenerate(ref int remainingBoxValuation, out IResultHandler? generationResultHandler)
    {
        generationResultHandler = null;
        if (!ShouldGetItem()) return false;
        if (remainingBoxValuation < GetRevaluatedItem(remainingBoxValuation).PersistentValuation) return false;
        generationResultHandler = GenerateFlexibly(ref remainingBoxValuation);
        return true;
    }

    /// <summary>Decides on the chance alone: the item's own cost is the whole budget.</summary>
    public bool TryGenerate(out IResultHandler? generationResultHandler)
    {
        var budget = PersistentValuation;
        return TryGenerate(ref budget, out generationResultHandler);
    }

    public BoxItem GetRevaluatedItem(int boxValuation)
    {
        if (_cachedRevaluatedItem is { } cached && cached.BoxValuation == boxValuation) return cached.Item;
        var revaluated = OnGetRevaluatedItem(boxValuation);
        _cachedRevaluatedItem = new CachedRevaluatedBoxItemInfo(revaluated, boxValuation);
        return revaluated;
    }

    public bool ShouldGetItem() => RandomExtensions.IsSuccess0100(Chance);

    private IResultHandler GenerateFlexibly(ref int remainingBoxValuation)
    {
        var item = GetRevaluatedItem(remainingBoxValuation);
        var handler = item.Generate();
        remainingBoxValuation -= item.PersistentValuation;
        return handler;
    }

    public override string ToString() => $"{GetType().Name} of \"{TargetConfig.Name}\"";
}
