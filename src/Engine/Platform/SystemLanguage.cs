/*
 * Lists the languages FromLocaleName can return; Unknown, the zero value, covers other locales.
 */
namespace Engine.Platform;

public enum SystemLanguage
{
    Unknown = 0,
    English,
    Russian,
    German,
    French,
    Spanish,
    Italian,
    Portuguese,
    Ukrainian,
    Belarusian,
    Polish,
    Chinese,
    Japanese,
    Korean,
    Turkish,
}
