using Engine.Input;

namespace Cratelore.Boxes.UI;

/// <summary>What passes a step of the box presentation: the primary pointer going down, or Enter or Space on the keyboard.</summary>
public static class PresentationTap
{
    public static bool WentDown(IInput input) => input.PointerDown || input.IsKeyDown(Key.Enter) || input.IsKeyDown(Key.Space);
}
