using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Readies a part of the presentation (a window, a counter), still hidden, for its first showing.</summary>
public static class PresentationWindowPreparation
{
    /// <summary>Room for a result's longest line ("5/8 Rare Vraskers", a name, a translated hint) in every label.</summary>
    public const int TextRoom = 64;

    /// <summary>
    /// Creates every component below <paramref name="root"/> (their creation hooks run now rather than at its first
    /// showing), binds its animators' clips and event receivers, and gives its labels room and a first layout.
    /// </summary>
    public static void Prepare(SceneObject root)
    {
        root.Scene.Wake(root);
        foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true)) animator.BindClips();
        foreach (var label in root.GetComponentsInChildren<TextLabel>(includeInactive: true))
        {
            label.Reserve(TextRoom);
            label.EnsureLayout();
        }
    }
}
