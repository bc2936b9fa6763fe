namespace Cratelore.Boxes.UI;

/// <summary>
/// A part of the box presentation that builds, once the scene has started, what it would otherwise build the first time
/// it shows (its components' creation, animation bindings, text room, listeners), so that the first presentation
/// allocates nothing once it plays, as a later one does.
/// </summary>
public interface IPresentationPreparable
{
    void Prepare();
}
