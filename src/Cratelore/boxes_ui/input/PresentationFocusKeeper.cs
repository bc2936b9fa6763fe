using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Keeps the keyboard focus off the menu while a presentation runs, so no ring roams under it and Enter or
/// Space only pass its steps, and gives the focus back to the button that had it (the box's, say) once the
/// summary has closed, so a keyboard player can open the next box where they left off.
/// </summary>
public sealed class PresentationFocusKeeper : Component
{
    [Required] internal PresentationInputGuard _guard = null!;

    private KeyboardFocus? _focus;
    private Selectable? _remembered;
    private bool _wasPresenting;

    protected override void Awake() => _focus = KeyboardFocus.For(Scene);

    protected override void Update()
    {
        var presenting = _guard.IsPresenting;
        if (presenting && !_wasPresenting)
        {
            _remembered = _focus!.Focused;
            _focus.Focus(null);
        }
        else if (presenting && _focus!.Focused != null)
        {
            _focus.Focus(null);
        }
        else if (!presenting && _wasPresenting && _remembered is { IsDestroyed: false } remembered && remembered.SceneObject.ActiveInHierarchy)
        {
            _focus!.Focus(remembered);
            _remembered = null;
        }

        _wasPresenting = presenting;
    }
}
