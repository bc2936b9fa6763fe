namespace Engine.Assets;

/// <summary>An asset file is missing, malformed or names something that does not exist.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string file, string problem, Exception? inner = null)
        : base($"{file}: {problem}", inner)
    {
        File = file;
        Problem = problem;
    }

    public string File { get; }

    public string Problem { get; }
}
