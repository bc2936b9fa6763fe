namespace Engine.Layouts;

/// <summary>A layout cannot be built as written; lists every mistake found.</summary>
public sealed class LayoutLoadException : Exception
{
    public LayoutLoadException(IReadOnlyList<LayoutProblem> problems)
        : base("The layout has mistakes:" + Environment.NewLine + string.Join(Environment.NewLine, problems.Select(p => "  " + p)))
    {
        Problems = problems;
    }

    public IReadOnlyList<LayoutProblem> Problems { get; }
}
