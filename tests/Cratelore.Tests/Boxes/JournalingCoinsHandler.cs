/*
 * Writes the coins a handler presents to a journal, reading the result during handling, before it
 * is emptied.
 */
using Cratelore.Boxes;

namespace Cratelore.Tests.Boxes;

internal sealed class JournalingCoinsHandler : CoinsGenerationResultHandler, IJournalingHandler
{
    public List<string> Journal { get; init; } = new();

    public string Label { get; init; } = "coins";

    protected override void DoHandling() => Journal.Add($"{Label}: {Result.Coins}");
}
