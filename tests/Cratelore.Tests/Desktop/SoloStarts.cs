namespace Cratelore.Tests.Desktop;

/// <summary>Tests that read the start's timeline run alone: a start running beside them would add its own moments.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoloStarts
{
    public const string Name = "Solo starts";
}
