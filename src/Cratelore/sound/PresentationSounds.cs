using Cratelore.Boxes.UI;
using Cratelore.Global;
using Cratelore.Global.UI;
using Cratelore.Global.UI.Effects;
using Engine.Core;

namespace Cratelore.Sound;

/// <summary>
/// The sounds of a box opening's presentation: the box lands with a thud and bursts open, every result
/// window and the summary come in with a whoosh, a new Vrasker arrives with its rarity's fanfare, and a
/// counting text ticks as its number changes (the sound's own limit keeps the ticks apart).
/// </summary>
public sealed class PresentationSounds : Component
{
    [Required] internal SoundEffects _sounds = null!;
    [Required] internal AnimEventsTracker _entryEvents = null!;
    [Required] internal VraskerUnlockWindow _unlockWindow = null!;
    [Required] internal AnimEventsTracker _unlockEvents = null!;
    [Required] internal Window[] _resultWindows = Array.Empty<Window>();
    [Required] internal TextCounter[] _counters = Array.Empty<TextCounter>();

    /// <summary>The entry window's animation events: the box has landed, the box bursts open.</summary>
    internal string _boxLandedEvent = string.Empty;
    internal string _boxBurstEvent = string.Empty;

    /// <summary>The unlock window's animation event at which the Vrasker has arrived.</summary>
    internal string _vraskerArrivedEvent = string.Empty;

    protected override void Awake()
    {
        _entryEvents.OnEventTriggered += OnEntryEvent;
        _unlockEvents.OnEventTriggered += OnUnlockEvent;
        foreach (var window in _resultWindows) window.OnOpened += OnResultWindowOpened;
        foreach (var counter in _counters) counter.OnNumberShown += OnNumberShown;
    }

    protected override void OnDestroy()
    {
        if (Exists(_entryEvents)) _entryEvents.OnEventTriggered -= OnEntryEvent;
        if (Exists(_unlockEvents)) _unlockEvents.OnEventTriggered -= OnUnlockEvent;
        foreach (var window in _resultWindows)
        {
            if (Exists(window)) window.OnOpened -= OnResultWindowOpened;
        }

        foreach (var counter in _counters)
        {
            if (Exists(counter)) counter.OnNumberShown -= OnNumberShown;
        }
    }

    private void OnEntryEvent(string name)
    {
        if (name == _boxLandedEvent) _sounds.Play(SoundEvent.BoxDrop);
        else if (name == _boxBurstEvent) _sounds.Play(SoundEvent.BoxBurst);
    }

    private void OnUnlockEvent(string name)
    {
        if (name == _vraskerArrivedEvent && _unlockWindow.ShownVrasker is { } vrasker) _sounds.PlayUnlock(vrasker.Rarity);
    }

    private void OnResultWindowOpened() => _sounds.Play(SoundEvent.ResultWindow);

    private void OnNumberShown(int number) => _sounds.Play(SoundEvent.CountTick);
}
