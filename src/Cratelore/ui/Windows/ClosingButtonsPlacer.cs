using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// On the closing canvas: moves its back and home buttons to the places the top window names
/// (<see cref="ClosingButtonsPlace"/>), and back to where the layout put them for a window that names none.
/// </summary>
public sealed class ClosingButtonsPlacer : Component
{
    [Required] internal WindowsCloser _windowsCloser = null!;
    [Required] internal RectTransform _backButton = null!;
    [Required] internal RectTransform _homeButton = null!;

    private (Vector2 Position, Vector2 Size) _backHome;
    private (Vector2 Position, Vector2 Size) _homeHome;
    private ClosingButtonsPlace? _applied;
    private bool _placedElsewhere;

    protected override void Awake()
    {
        _backHome = (_backButton.AnchoredPosition, _backButton.SizeDelta);
        _homeHome = (_homeButton.AnchoredPosition, _homeButton.SizeDelta);
    }

    protected override void OnEnable() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        var opened = _windowsCloser.OpenedWindows;
        var place = opened.Count > 0 ? opened[^1].GetComponent<ClosingButtonsPlace>() : null;
        if (place == _applied && (place != null || !_placedElsewhere)) return;
        _applied = place;
        _placedElsewhere = place != null;
        Move(_backButton, place?.BackButtonPlace, _backHome);
        Move(_homeButton, place?.HomeButtonPlace, _homeHome);
    }

    private static void Move(RectTransform button, RectTransform? place, (Vector2 Position, Vector2 Size) home)
    {
        if (place == null)
        {
            button.AnchoredPosition = home.Position;
            button.SizeDelta = home.Size;
            return;
        }

        button.SizeDelta = place.Rect.Size;
        button.Position = place.Position;
    }
}
