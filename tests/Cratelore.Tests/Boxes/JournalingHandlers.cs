/*
 * Turns what the box result handlers present into text lines that tests can compare. Each class
 * overrides DoHandling and adds one line, made of its label and the current result. Handlers given
 * the same list record their order across kinds.
 */
using Cratelore.Boxes;

namespace Cratelore.Tests.Boxes;

/// <summary>What a handler presents, written as one line per handling.</summary>
internal interface JournalingHandler
{
    List<string> Journal { get; init; }

    string Label { get; init; }
}

internal sealed class JournalingCoinsHandler : CoinsGenerationResultHandler, JournalingHandler
{
    /// <summary>
    /// A handler made without a journal gets a private list, so sharing one has to be asked for at
    /// construction.
    /// </summary>
    public List<string> Journal { get; init; } = new();

    public string Label { get; init; } = "coins";

    protected override void DoHandling() => Journal.Add($"{Label}: {Result.Coins}");
}

internal sealed class JournalingGemsHandler : GemsGenerationResultHandler, JournalingHandler
{
    public List<string> Journal { get; init; } = new();

    public string Label { get; init; } = "gems";

    protected override void DoHandling()
    {
        // The base handling runs first; Result.Gems must still hold the amount afterwards for the
        // line to be right.
        base.DoHandling();
        Journal.Add($"{Label}: {Result.Gems}");
    }
}

internal sealed class JournalingVraskerHandler : VraskerGenerationResultHandler, JournalingHandler
{
    public List<string> Journal { get; init; } = new();

    public string Label { get; init; } = "vraskers";

    /// <summary>
    /// An empty result still adds a line, with nothing after the label.
    /// </summary>
    protected override void DoHandling() => Journal.Add($"{Label}: {string.Join(", ", Result.UnlockedVraskers.Select(v => v.NameKey))}");
}

internal sealed class JournalingPowerPointsHandler : PowerPointsGenerationResultHandler, JournalingHandler
{
    public List<string> Journal { get; init; } = new();

    public string Label { get; init; } = "points";

    protected override void DoHandling() =>
        Journal.Add($"{Label}: {string.Join(", ", Result.VraskersResults.Select(p => $"{p.Key.NameKey} {p.Value}"))}");
}
