namespace Cratelore.Global;

/// <summary>Presents what the items of one opening recorded into it, then forgets it.</summary>
public interface IResultHandler
{
    void Handle();
}
