using Engine.Assets;
using Engine.Core;

namespace Cratelore.Sound;

/// <summary>Gives a button a sound of its own instead of the usual press (the mining button strikes).</summary>
public sealed class ButtonSound : Component
{
    [SerializeField] internal SoundEvent _event = SoundEvent.ButtonPress;

    public SoundEvent Event => _event;
}
