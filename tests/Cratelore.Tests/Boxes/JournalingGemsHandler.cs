/*
 * Writes the gems a handler presents to a journal, after the base handling, which leaves the
 * amount readable.
 */
using Cratelore.Boxes;

namespace Cratelore.Tests.Boxes;

internal sealed class JournalingGemsHandler : GemsGenerationResultHandler, IJournalingHandler
{
    public List<string> Journal { get; init; } = new();

    public string Label { get; init; } = "gems";

    protected override void DoHandling()
    {
        base.DoHandling();
        Journal.Add($"{Label}: {Result.Gems}");
    }
}
