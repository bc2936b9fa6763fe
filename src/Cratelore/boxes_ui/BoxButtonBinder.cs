using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Opens the box of one provider when its button is pressed; a box that cannot open plays the price's refusal instead.</summary>
public sealed class BoxButtonBinder : Component
{
    [Required] internal Button _boxButton = null!;
    [Required] internal BoxProvider _boxProvider = null!;
    internal RefusedPressAnswer? _refusedPressAnswer;

    protected override void Awake() => _boxButton.OnClick.AddListener(OpenBox);

    protected override void OnDestroy()
    {
        if (Exists(_boxButton)) _boxButton.OnClick.RemoveListener(OpenBox);
    }

    // A provider without a config has logged why and gives no box.
    private void OpenBox()
    {
        var box = _boxProvider.Get();
        if (box == null) return;
        if (box.IsOpenable()) box.Open();
        else _refusedPressAnswer?.Play();
    }
}
