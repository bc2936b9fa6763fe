using Engine.Core;

namespace Cratelore.Global;

/// <summary>Receives named events from the animation clips of the animator on its object and announces them.</summary>
public sealed class AnimEventsTracker : Component
{
    public event Action<string>? OnEventTriggered;

    // Reached by name from animation clips, with the event's name as its argument.
    private void Notify(string eventName) => SafeEvents.Raise(OnEventTriggered, eventName, $"{nameof(AnimEventsTracker)}.OnEventTriggered");
}
