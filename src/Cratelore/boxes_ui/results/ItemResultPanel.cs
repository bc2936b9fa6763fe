namespace Cratelore.Boxes.UI;

/// <summary>A summary panel filled with one result of its kind.</summary>
public abstract class ItemResultPanel<TInfo> : ItemResultPanelBase
{
    public abstract void SetInfo(TInfo info);
}
