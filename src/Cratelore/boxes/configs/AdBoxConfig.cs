namespace Cratelore.Boxes;

/// <summary>A box offered for watching an advertisement; it never opens.</summary>
public sealed class AdBoxConfig : BoxConfig
{
}
