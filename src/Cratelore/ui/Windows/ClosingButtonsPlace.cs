using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// Where the closing canvas's back and home buttons go while this window is the top one, for a window that
/// does not cover the screen: each place is a rectangle whose pivot and size the button takes.
/// </summary>
public sealed class ClosingButtonsPlace : Component
{
    [SerializeField] internal RectTransform? _backButtonPlace;
    [SerializeField] internal RectTransform? _homeButtonPlace;

    public RectTransform? BackButtonPlace => _backButtonPlace;

    public RectTransform? HomeButtonPlace => _homeButtonPlace;
}
