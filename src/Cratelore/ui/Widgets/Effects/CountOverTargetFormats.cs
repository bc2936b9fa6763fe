using System.Globalization;

namespace Cratelore.Global.UI.Effects;

/// <summary>
/// A counter's formats for a count over a fixed target ("{0}/120" from "{0}/{1}"), each made the first
/// time its target is shown and kept, so redrawing a panel makes no strings.
/// </summary>
internal sealed class CountOverTargetFormats(string format)
{
    private readonly Dictionary<int, string> _formats = new();

    public string For(int target)
    {
        if (!_formats.TryGetValue(target, out var counterFormat))
        {
            counterFormat = string.Format(CultureInfo.InvariantCulture, format, "{0}", target);
            _formats.Add(target, counterFormat);
        }

        return counterFormat;
    }
}
