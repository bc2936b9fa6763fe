using Cratelore.Boxes.UI;

namespace Cratelore.Composition;

/// <summary>The built summary window with what the result handlers fill: its bonus title and the panel pool of each kind.</summary>
public sealed record BuiltResultsWindow(
    ResultsWindow Window,
    BonusTitleTextShower BonusTitle,
    UnlockedVraskerResultPanelsMonoPool UnlockedVraskerPanels,
    PowerPointsResultPanelsMonoPool PowerPointsPanels,
    CoinsResultPanelsMonoPool CoinsPanels,
    GemsResultPanelsMonoPool GemsPanels);
