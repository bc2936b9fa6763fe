using Cratelore.Boxes.UI;

namespace Cratelore.Composition;

/// <summary>The remaining-items counters of the presentation, one per kind of result, and their holder.</summary>
public sealed record RemainingItemsCounters(
    RemainingItemsPanelsHolder Holder,
    RemainingItemsPanel Vraskers,
    RemainingItemsPanel PowerPoints,
    RemainingItemsPanel Coins,
    RemainingItemsPanel Gems);
