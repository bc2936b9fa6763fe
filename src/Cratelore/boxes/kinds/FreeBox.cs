namespace Cratelore.Boxes;

/// <summary>Always opens, at no cost.</summary>
public sealed class FreeBox : Box
{
    public FreeBox(FreeBoxConfig config, BoxItem[] regularItems, BoxItem[] bonusItems) : base(config, regularItems, bonusItems)
    {
    }
}
