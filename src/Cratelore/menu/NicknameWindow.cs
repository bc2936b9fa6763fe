namespace Cratelore.Global.UI;

/// <summary>Lets the player change the nickname, opened from the main menu.</summary>
public sealed class NicknameWindow : AnimatedWindow
{
}
