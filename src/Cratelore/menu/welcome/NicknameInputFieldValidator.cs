using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Global;

/// <summary>
/// Lets only digits, Latin letters and the Russian alphabet into a nickname field. The character is
/// inserted here, so the field itself inserts nothing; each UTF-16 unit is judged on its own.
/// </summary>
public sealed class NicknameInputFieldValidator : InputValidator
{
    public const string AllowedCharacters =
        "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyzАБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюя";

    public override char Validate(ref string text, ref int pos, char ch)
    {
        var matches = Regex.Matches(AllowedCharacters, Regex.Escape(ch.ToString()), RegexOptions.CultureInvariant).Count;
        if (matches > 0)
        {
            text ??= string.Empty;
            pos = Math.Clamp(pos, 0, text.Length);
            text = text.Insert(pos, ch.ToString());
            pos++;
            Log.Info($"Character {ch} is allowed");
        }
        else
        {
            Log.Info($"Character {ch} is NOT allowed");
        }

        return '\0';
    }
}
