/*
 * Formats numbers into a stack buffer and passes the filled part to the label, falling back to an
 * ordinary string when the buffer is too small. Culture is invariant throughout, so the output
 * does not vary with the device's language.
 */
using System.Globalization;
using System.Text;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Writes numbers into labels as characters, so that the presentation's windows make no strings as they fill.</summary>
public static class NumberText
{
    public static void Write(TextLabel label, int number)
    {
        // The longest int, -2147483648, takes 11 characters, so 16 hold every value.
        Span<char> text = stackalloc char[16];
        if (number.TryFormat(text, out var written, default, CultureInfo.InvariantCulture)) label.SetText(text[..written]);
        else label.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    public static void Write(TextLabel label, CompositeFormat format, int number)
    {
        // The fixed text of the format counts towards the 64 characters as well; a longer result
        // takes the string path below.
        Span<char> text = stackalloc char[64];
        if (text.TryWrite(CultureInfo.InvariantCulture, format, out var written, number)) label.SetText(text[..written]);
        else label.Text = string.Format(CultureInfo.InvariantCulture, format, number);
    }

    public static void Write(TextLabel label, CompositeFormat format, int first, int second)
    {
        Span<char> text = stackalloc char[64];
        if (text.TryWrite(CultureInfo.InvariantCulture, format, out var written, first, second)) label.SetText(text[..written]);
        else label.Text = string.Format(CultureInfo.InvariantCulture, format, first, second);
    }
}
