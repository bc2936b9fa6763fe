using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Authored, read-only data loaded from a file under content/. After its fields are read,
/// <see cref="OnEdited"/> corrects authoring mistakes (each correction is logged as a warning naming
/// the asset and field), then <see cref="OnEnabled"/> builds whatever the asset derives from its data.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's name: its file name without the extension.</summary>
    public string Name { get; internal set; } = string.Empty;

    /// <summary>Where the asset was read from, relative to the content folder.</summary>
    public string SourcePath { get; internal set; } = string.Empty;

    protected internal virtual void OnEdited() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Logs that <paramref name="field"/> was corrected from <paramref name="was"/> to <paramref name="now"/>.</summary>
    protected void ReportCorrection(string field, object? was, object? now) =>
        Log.Warning($"Asset \"{Name}\" ({GetType().FullName}): corrected {field} from {Describe(was)} to {Describe(now)}.");

    /// <summary>Sets <paramref name="field"/> to <paramref name="corrected"/> and reports it when they differ.</summary>
    protected bool Correct<T>(ref T field, T corrected, string fieldName)
    {
        if (EqualityComparer<T>.Default.Equals(field, corrected)) return false;
        var was = field;
        field = corrected;
        ReportCorrection(fieldName, was, corrected);
        return true;
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "null",
    };

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}
