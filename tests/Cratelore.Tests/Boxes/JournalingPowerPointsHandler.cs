/*
 * Writes the power points given to each Vrasker as one journal line, such as "points: AlphaName 5,
 * BravoName 3".
 */
using Cratelore.Boxes;

namespace Cratelore.Tests.Boxes;

internal sealed class JournalingPowerPointsHandler : PowerPointsGenerationResultHandler, IJournalingHandler
{
    public List<string> Journal { get; init; } = new();

    public string Label { get; init; } = "points";

    protected override void DoHandling() =>
        Journal.Add($"{Label}: {string.Join(", ", Result.VraskersResults.Select(p => $"{p.Key.NameKey} {p.Value}"))}");
}
