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
        // Replacing makes a new string even when there is nothing to remove, and keys are set at every window opening.
        if (_isTranslationKey && AnyWhitespace().IsMatch(_content)) _content = Whitespace().Replace(_content, string.Empty);
    }

    [GeneratedRegex(@"\s*")]
    private static partial Regex Whitespace();

    [GeneratedRegex(@"\s")]
    private static partial Regex AnyWhitespace();

    public override string ToString() => _isTranslationKey ? $"key \"{_content}\" ({_id})" : $"\"{_content}\" ({_id})";
}
