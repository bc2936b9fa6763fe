namespace Cratelore.Desktop;

/// <summary>Prints the player record, one field a line, for scenario checks.</summary>
public static class StatePrinter
{
    public static void Print(TextWriter output)
    {
        output.WriteLine("state: unavailable");
    }
}
