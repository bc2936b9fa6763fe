using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Advances the enabled animators of one scene once per frame, after the components' updates and
/// routines, so a trigger set anywhere during a frame is taken in that frame.
/// </summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<Scene, AnimatorSystem> ByScene = new();

    // Room for the animators of a busy screen, so that windows switching theirs on do not grow the list mid-play.
    private readonly List<Animator?> _animators = new(128);
    private int _freed;

    public static AnimatorSystem Of(Scene scene)
    {
        lock (ByScene)
        {
            if (ByScene.TryGetValue(scene, out var system)) return system;
            system = new AnimatorSystem();
            ByScene.Add(scene, system);
            scene.AddSystem(system, FramePhase.Late);
            return system;
        }
    }

    public void Register(Animator animator)
    {
        if (Holds(animator)) return;
        animator.SystemSlot = _animators.Count;
        _animators.Add(animator);
    }

    public void Unregister(Animator animator)
    {
        if (!Holds(animator)) return;
        _animators[animator.SystemSlot] = null;
        animator.SystemSlot = -1;
        _freed++;
    }

    // A copy of a registered animator carries the original's slot; only the slot's owner holds it.
    private bool Holds(Animator animator) =>
        animator.SystemSlot >= 0 && animator.SystemSlot < _animators.Count && ReferenceEquals(_animators[animator.SystemSlot], animator);

    public void Tick(FrameTime time)
    {
        for (var i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            if (animator == null || !animator.IsActiveAndEnabled) continue;
            try
            {
                animator.Advance(animator.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception in the animator on \"{animator.SceneObject.Name}\"");
            }
        }

        if (_freed > 0) Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _animators.Count; read++)
        {
            var animator = _animators[read];
            if (animator == null) continue;
            animator.SystemSlot = write;
            _animators[write++] = animator;
        }

        _animators.RemoveRange(write, _animators.Count - write);
        _freed = 0;
    }
}
