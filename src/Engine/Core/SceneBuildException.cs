namespace Engine.Core;

/// <summary>The scene was composed with references missing; its message lists each object and field.</summary>
public sealed class SceneBuildException : Exception
{
    public SceneBuildException(IReadOnlyList<string> problems)
        : base("The scene is missing references:\n" + string.Join("\n", problems)) => Problems = problems;

    public IReadOnlyList<string> Problems { get; }
}
