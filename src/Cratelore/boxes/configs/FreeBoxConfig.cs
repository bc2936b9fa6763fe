namespace Cratelore.Boxes;

/// <summary>A box that always opens at no cost.</summary>
public sealed class FreeBoxConfig : BoxConfig
{
}
