namespace Cratelore.Boxes;

/// <summary>
/// The last revaluation of one item: the version of it that fits a given remaining budget. A value held in
/// the item itself, so replacing it allocates nothing.
/// </summary>
public readonly struct CachedRevaluatedBoxItemInfo
{
    public CachedRevaluatedBoxItemInfo(BoxItem item, int boxValuation)
    {
        Item = item;
        BoxValuation = boxValuation;
    }

    public BoxItem Item { get; }

    public int BoxValuation { get; }
}
