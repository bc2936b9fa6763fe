using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>The summary that ends every presentation: every result of the opening as a small panel, revealed one after another.</summary>
public sealed class ResultsWindow : Window
{
    [Required] internal RemainingItemsPanelsHolder _remainingItemsPanelsHolder = null!;
    [Required] internal SceneObject _windowCanvas = null!;

    private bool _isOpened;

    public override void Open()
    {
        base.Open();
        _isOpened = true;
        _remainingItemsPanelsHolder.HideAllPanels();
        _windowCanvas.SetAsLastSibling();
    }

    /// <summary>Closes once per opening: a late second close neither hides the next summary's panels nor ends its chain.</summary>
    public override void Close()
    {
        if (!_isOpened) return;
        _isOpened = false;
        base.Close();
    }
}
