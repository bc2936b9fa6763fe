using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;

namespace Engine.Tests.Animation;

/// <summary>A stand-in for a UI element: the kinds of properties clips animate, one of them private.</summary>
public sealed class AnimatedPanel : Component
{
    public float Alpha { get; set; } = 1f;

    public Vector2 AnchoredPosition { get; set; }

    public Color Tint { get; set; } = Color.White;

    public bool Interactable { get; set; }

    private Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 Scale => LocalScale;
}

/// <summary>Receives events the way windows and trackers do: private methods, one on a base class.</summary>
public class EventReceiverBase : Component
{
    public List<string> Calls { get; } = new();

    private void DisableMe()
    {
        Calls.Add("DisableMe");
        SceneObject.SetActive(false);
    }
}

public sealed class EventReceiver : EventReceiverBase
{
    private void Notify(string eventName) => Calls.Add($"Notify {eventName}");

    private void DisableAnimator()
    {
        Calls.Add("DisableAnimator");
        GetComponent<Animator>()!.Enabled = false;
    }
}
