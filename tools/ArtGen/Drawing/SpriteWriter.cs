namespace Cratelore.ArtGen.Drawing;

/// <summary>Writes sprites under the output folder and remembers what was written, for the contact sheet and the summary.</summary>
public sealed class SpriteWriter
{
    private readonly string _root;
    private readonly List<string> _written = new();

    public SpriteWriter(string root) => _root = root;

    public IReadOnlyList<string> Written => _written;
    public long TotalBytes { get; private set; }

    public void Write(string relativePath, byte[] png)
    {
        var full = Path.Combine(_root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, png);
        _written.Add(relativePath);
        TotalBytes += png.Length;
    }

    public string FullPath(string relativePath) => Path.Combine(_root, relativePath);
}
