/*
 * Turns the text of an input script into a list of commands without running them. Parse evens out
 * the line ends and hands each line with content to ParseLine, which splits off the verb and
 * checks the rest by that verb's own rules. The first bad line throws a ScriptParseException, so a
 * caller gets the whole script or nothing.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;

namespace Engine.Scripting;

/// <summary>
/// Parses input scripts, one command a line; blank lines and lines starting with '#' are skipped:
/// <c>press NAME</c> (a named object's button), <c>tap X Y</c> (window pixels), <c>key KEY</c>,
/// <c>type TEXT</c>, <c>wait SECONDS</c>, <c>frames N</c>, <c>focus lose|gain</c>, <c>quit</c>.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Quoted in each parse error, so a verb added to the switch in ParseLine belongs here too.
    /// </summary>
    public const string Usage = "press NAME | tap X Y | key KEY | type TEXT | wait SECONDS | frames N | focus lose|gain | quit";

    public static List<ScriptCommand> Parse(string text, string sourceName)
    {
        var commands = new List<ScriptCommand>();
        // A script may come from any editor: a byte-order mark and CR, LF or CR LF line ends all read the same.
        if (text.StartsWith('\uFEFF')) text = text[1..];
        // CR LF must go first: replacing the lone CR before it would make two line ends of one and
        // throw off the line numbers in errors.
        var lines = text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // Skipped lines still count, so the number matches what an editor shows.
            commands.Add(ParseLine(line, index + 1, sourceName));
        }

        return commands;
    }

    private static ScriptCommand ParseLine(string line, int number, string source)
    {
        // Only the first space splits, so names and typed text keep their inner spaces: "type
        // Hello big world" gives "type" and "Hello big world".
        var space = line.IndexOf(' ');
        var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
        var rest = space < 0 ? string.Empty : line[(space + 1)..].Trim();
        // Returns the exception rather than throwing it, so that the throw at each use shows the
        // compiler that the path ends there.
        ScriptParseException Fail(string problem) => new($"{source}:{number}: {problem} in \"{QuotedText.Shorten(line)}\" (commands: {Usage})");

        switch (verb)
        {
            case "press":
                if (rest.Length == 0) throw Fail("press needs the name of an object");
                return new ScriptCommand(ScriptCommandKind.Press, number) { Text = rest };
            case "tap":
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2 || !TryFloat(parts[0], out var x) || !TryFloat(parts[1], out var y))
                {
                    throw Fail("tap needs two numbers, X and Y");
                }

                return new ScriptCommand(ScriptCommandKind.Tap, number) { Point = new Vector2(x, y) };
            }
            case "key":
            {
                var shifted = rest.StartsWith("Shift+", StringComparison.OrdinalIgnoreCase);
                var name = shifted ? rest["Shift+".Length..] : rest;
                // Enum.TryParse also accepts a number as an enum value, so "13" would pass as a
                // key without the int check. None is a valid enum name but no key to press, and is
                // refused as well.
                if (!Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None || int.TryParse(name, out _))
                {
                    throw Fail($"\"{QuotedText.Shorten(rest)}\" is not a key name");
                }

                return new ScriptCommand(ScriptCommandKind.Key, number) { Key = key, WithShift = shifted };
            }
            case "type":
                if (rest.Length == 0) throw Fail("type needs some text");
                return new ScriptCommand(ScriptCommandKind.Type, number) { Text = rest };
            case "wait":
                // A bare "wait" fails too, since an empty rest does not parse.
                if (!TryFloat(rest, out var seconds) || seconds < 0) throw Fail("wait needs a number of seconds, 0 or more");
                return new ScriptCommand(ScriptCommandKind.Wait, number) { Seconds = seconds };
            case "frames":
                // NumberStyles.None admits digits only, so "+5", "-1" and "1.5" fail, as does a
                // number too large for an int.
                if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    throw Fail("frames needs a whole number, 1 or more");
                }

                return new ScriptCommand(ScriptCommandKind.Frames, number) { Frames = frames };
            case "focus":
                return rest.ToLowerInvariant() switch
                {
                    "lose" => new ScriptCommand(ScriptCommandKind.Focus, number) { Focused = false },
                    "gain" => new ScriptCommand(ScriptCommandKind.Focus, number) { Focused = true },
                    _ => throw Fail("focus needs lose or gain"),
                };
            case "quit":
                if (rest.Length > 0) throw Fail("quit takes nothing after it");
                return new ScriptCommand(ScriptCommandKind.Quit, number);
            default:
                throw Fail($"unknown command \"{QuotedText.Shorten(verb)}\"");
        }
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine. The finite check turns down "NaN"
    /// and "Infinity", which parse as floats; NaN would otherwise slip past the test for negative
    /// seconds.
    /// </summary>
    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
