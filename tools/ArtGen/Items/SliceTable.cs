using System.Text.Json;

namespace Cratelore.ArtGen.Items;

/// <summary>
/// The nine-slice borders of the stretchable UI sprites, read from slices.json so that the picture sizes,
/// their corner radii and the borders the UI uses come from one place.
/// </summary>
public sealed class SliceTable
{
    public sealed record Slice(int Width, int Height, int Left, int Top, int Right, int Bottom);

    private readonly Dictionary<string, Slice> _slices;

    private SliceTable(Dictionary<string, Slice> slices) => _slices = slices;

    public static SliceTable Load(string path)
    {
        var options = new JsonSerializerOptions { PropertyNameCaseInsensitive = true };
        var slices = JsonSerializer.Deserialize<Dictionary<string, Slice>>(File.ReadAllText(path), options)
                     ?? throw new InvalidDataException($"{path} is empty");
        foreach (var (key, s) in slices)
            if (s.Left + s.Right >= s.Width || s.Top + s.Bottom >= s.Height)
                throw new InvalidDataException($"{path}: the borders of {key} leave no middle to stretch");
        return new SliceTable(slices);
    }

    /// <summary>The slice of the pattern (a key of the file, where * stands for one name part) that names this path.</summary>
    public Slice For(string pattern) => _slices.TryGetValue(pattern, out var s)
        ? s
        : throw new KeyNotFoundException($"slices.json has no entry {pattern}");
}
