namespace Engine.Scripting;

/// <summary>Shortens text quoted in a message, so that a huge script line cannot flood the console and the log.</summary>
public static class QuotedText
{
    public const int MaxQuotedChars = 200;

    public static string Shorten(string text) =>
        text.Length <= MaxQuotedChars ? text : $"{text[..MaxQuotedChars]}... ({text.Length} characters)";
}
