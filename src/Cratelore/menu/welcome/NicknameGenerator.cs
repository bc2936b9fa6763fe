using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Welcome;

/// <summary>
/// Makes up a nickname, "username" and six random digits, each time it becomes active, and shows it
/// in its label, so the suggestion the player sees is the one that is stored.
/// </summary>
public sealed class NicknameGenerator : Component
{
    public const string BaseNickTemplate = "username";
    public const int NumbersAmountAfterNick = 6;

    [SerializeField] internal TextLabel? _generatedNicknameHolder;

    private string? _nickname;

    public string Nickname => _nickname ??= Generate();

    protected override void OnEnable() => _nickname = Generate();

    private string Generate()
    {
        var nickname = new StringBuilder(BaseNickTemplate, BaseNickTemplate.Length + NumbersAmountAfterNick);
        for (var i = 0; i < NumbersAmountAfterNick; i++) nickname.Append((char)('0' + GlobalRandom.RangeInclusive(0, 9)));
        var result = nickname.ToString();
        if (_generatedNicknameHolder != null) _generatedNicknameHolder.Text = result;
        return result;
    }
}
