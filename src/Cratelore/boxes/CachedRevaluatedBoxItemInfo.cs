namespace Cratelore.Boxes;

/// <summary>The last revaluation of one item: the version of it that fits a given remaining budget.</summary>
public sealed class CachedRevaluatedBoxItemInfo
{
    public CachedRevaluatedBoxItemInfo(BoxItem item, int boxValuation)
    {
        Item = item;
        BoxValuation = boxValuation;
    }

    public BoxItem Item { get; }

    public int BoxValuation { get; }
}
