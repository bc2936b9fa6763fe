namespace Cratelore;

/// <summary>The one rule for nicknames: anything but null, empty or white space only.</summary>
public static class NicknameValidator
{
    public static bool IsValid(string? nickname) => !string.IsNullOrWhiteSpace(nickname);
}
