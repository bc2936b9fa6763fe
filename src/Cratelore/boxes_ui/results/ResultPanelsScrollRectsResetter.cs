/*
 * Listens to the summary window's opening for as long as it lives, and on each opening rewinds the
 * listed scroll views, skipping empty entries.
 */
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Scrolls every group of the summary back to its start when the summary opens.</summary>
public sealed class ResultPanelsScrollRectsResetter : Component
{
    internal ScrollRect[] _scrollRects = Array.Empty<ScrollRect>();
    [Required] internal ResultsWindow _resultsWidow = null!;

    protected override void Awake() => _resultsWidow.OnOpened += ResetScrollRects;

    protected override void OnDestroy()
    {
        if (Exists(_resultsWidow)) _resultsWidow.OnOpened -= ResetScrollRects;
    }

    private void ResetScrollRects()
    {
        foreach (var scrollRect in _scrollRects)
        {
            if (scrollRect == null) continue;
            // Layout comes first, because a normalized position is relative to the content's size.
            scrollRect.ApplyLayout();
            scrollRect.HorizontalNormalizedPosition = 0;
        }
    }
}
