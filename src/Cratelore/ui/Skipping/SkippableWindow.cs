using Cratelore.Global.UI;
using Engine.Assets;

namespace Cratelore.Global.SkippingSystem;

/// <summary>Skipping closes the window (an animated one starts its closing animation).</summary>
public sealed class SkippableWindow : MonoSkippable
{
    [SerializeField] internal Window? _window;

    protected override void DoSkipping() => _window?.Close();
}
