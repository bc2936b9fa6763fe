using System.Text.RegularExpressions;
using Engine.Assets;

namespace Cratelore.Localization;

/// <summary>One piece of a <see cref="LocalizableText"/>: a translation key, or a literal shown as it is.</summary>
[Serializable]
public sealed partial class TextFragment
{
    [SerializeField] private string _content = string.Empty;
    [SerializeField] private bool _isTranslationKey = true;
    [SerializeField] private string _id = string.Empty;

    public TextFragment() { }

    public TextFragment(string content, bool isTranslationKey = true, string id = "")
    {
        _isTranslationKey = isTranslationKey;
        _id = id ?? string.Empty;
        Content = content;
    }

    /// <summary>The key or the literal. A key loses every whitespace character it is given.</summary>
    public string Content
    {
        get => _content;
        set
        {
            _content = value ?? string.Empty;
            ValidateContent();
        }
    }

    public bool IsTranslationKey => _isTranslationKey;

    public string ID
    {
        get => _id;
        set => _id = value ?? string.Empty;
    }

    public void Validate()
    {
        if (!string.IsNullOrEmpty(_content)) ValidateContent();
    }

    internal TextFragment Copy() => (TextFragment)MemberwiseClone();

    private void ValidateContent()
    {
        // A key without whitespace, as every key set in play is, is kept as it is, making no new string.
        if (_isTranslationKey && HasWhitespace(_content)) _content = Whitespace().Replace(_content, string.Empty);
    }

    private static bool HasWhitespace(string text)
    {
        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c)) return true;
        }

        return false;
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    public override string ToString() => _isTranslationKey ? $"key \"{_content}\" ({_id})" : $"\"{_content}\" ({_id})";
}
