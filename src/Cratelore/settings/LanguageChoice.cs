namespace Cratelore.Settings;

/// <summary>The language the player picked: the desktop's, or one of the game's own.</summary>
public enum LanguageChoice
{
    System = 0,
    English = 1,
    Russian = 2,
}
