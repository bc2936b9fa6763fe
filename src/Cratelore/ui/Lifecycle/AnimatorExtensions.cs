using Engine.Animation;

namespace Cratelore;

public static class AnimatorExtensions
{
    /// <summary>Clears every trigger of the animator; bools keep their values.</summary>
    public static void ResetAllTriggers(this Animator animator)
    {
        var controller = animator.Controller;
        if (controller == null) return;
        foreach (var parameter in controller.Parameters)
        {
            if (parameter.Type == AnimatorParameterType.Trigger) animator.ResetTrigger(parameter.Name);
        }
    }
}
