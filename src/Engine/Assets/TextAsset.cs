namespace Engine.Assets;

/// <summary>A text file under content/ (the translation table, say).</summary>
public sealed class TextAsset
{
    public TextAsset(string path, string text)
    {
        Path = path;
        Text = text;
    }

    public string Path { get; }

    public string Text { get; }

    public override string ToString() => $"TextAsset \"{Path}\"";
}
