namespace Cratelore.Tests.Boxes;

/// <summary>What a handler presents, written as one line per handling.</summary>
internal interface IJournalingHandler
{
    List<string> Journal { get; init; }

    string Label { get; init; }
}
