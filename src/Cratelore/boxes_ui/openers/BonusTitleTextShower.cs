using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>The bonus title of the summary: shown when a bonus result is handed over, hidden when that summary closes.</summary>
public sealed class BonusTitleTextShower : Component
{
    [Required] internal ResultsWindow _resultWindow = null!;

    protected override void Awake() => _resultWindow.OnClosed += Hide;

    protected override void OnDestroy()
    {
        if (Exists(_resultWindow)) _resultWindow.OnClosed -= Hide;
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
