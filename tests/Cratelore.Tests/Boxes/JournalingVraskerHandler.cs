/*
 * Writes the name keys of newly unlocked Vraskers as one journal line, separated by commas in the
 * result's order.
 */
using Cratelore.Boxes;

namespace Cratelore.Tests.Boxes;

internal sealed class JournalingVraskerHandler : VraskerGenerationResultHandler, IJournalingHandler
{
    public List<string> Journal { get; init; } = new();

    public string Label { get; init; } = "vraskers";

    protected override void DoHandling() => Journal.Add($"{Label}: {string.Join(", ", Result.UnlockedVraskers.Select(v => v.NameKey))}");
}
