namespace Cratelore.Localization;

/// <summary>One fault of a translation table, on <see cref="Line"/> (0 when unknown), about <see cref="Key"/> when it concerns an entry.</summary>
public sealed record TranslationTableProblem(int Line, string? Key, string Message)
{
    public override string ToString() => Line > 0 ? $"line {Line}: {Message}" : Message;
}
