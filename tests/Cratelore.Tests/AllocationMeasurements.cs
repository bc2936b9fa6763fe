namespace Cratelore.Tests;

/// <summary>
/// Tests that count the bytes a frame allocates run alone, after the others: runtime pools shared between threads
/// (the shared array pool's per-core stacks, first-use caches) hand out or fill differently while other tests run
/// beside them, and a frame then allocates that would not in the game.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurements
{
    public const string Name = "Allocation measurements";
}
