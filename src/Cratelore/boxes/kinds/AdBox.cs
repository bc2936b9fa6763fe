namespace Cratelore.Boxes;

/// <summary>Never opens: no advertisement is ever shown, so opening it generates and changes nothing.</summary>
public sealed class AdBox : Box
{
    public AdBox(AdBoxConfig config, BoxItem[] regularItems, BoxItem[] bonusItems) : base(config, regularItems, bonusItems)
    {
    }

    public override bool IsOpenable() => false;
}
