namespace Cratelore.Localization;

/// <summary>The translation table is not usable: it is not well-formed, or its structure breaks the table's rules.</summary>
public sealed class TranslationTableException : Exception
{
    public TranslationTableException(int line, string problem, Exception? inner = null)
        : base(line > 0 ? $"line {line}: {problem}" : problem, inner)
    {
        Line = line;
        Problem = problem;
    }

    /// <summary>The line of the offending node, counted from 1; 0 when the table carries no line information.</summary>
    public int Line { get; }

    public string Problem { get; }
}
