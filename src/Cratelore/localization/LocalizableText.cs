using Engine.Assets;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Localization;

/// <summary>
/// Shows its fragments, joined in order, in the text label on its object: key fragments translated,
/// literal ones as they are. Redraws whenever the language changes and whenever a fragment is set by ID.
/// </summary>
public sealed class LocalizableText : LocalizableElement
{
    [SerializeField] private TextFragment[] _fragments = Array.Empty<TextFragment>();

    private Dictionary<string, TextFragment>? _fragmentsDictionary;
    private OwnerMark? _fragmentsOwner;
    private TextLabel? _targetText;
    private LocalizationHolder? _listenedHolder;
    // Says which text follows the language; a copy carries its original's and does not follow yet.
    private OwnerMark? _following;
    // The joined fragments are written here and handed to the label as characters, so redrawing makes no string.
    private char[] _joined = new char[64];

    public LocalizableText() { }

    public LocalizableText(params TextFragment[] fragments) => _fragments = fragments;

    /// <summary>The label this text writes into, so that others can set its colour and the like.</summary>
    public TextLabel? TargetText => _targetText ??= FindTargetText();

    public IReadOnlyList<TextFragment> Fragments => _fragments ?? Array.Empty<TextFragment>();

    /// <summary>The keys this text asks the translations for, so that a check can compare them with the table.</summary>
    public IEnumerable<string> TranslationKeys => Fragments.Where(f => f is { IsTranslationKey: true, Content.Length: > 0 }).Select(f => f.Content);

    /// <summary>Replaces the content of the fragment <paramref name="fragmentID"/> and redraws.</summary>
    public void SetFragmentContent(string fragmentID, string newValue)
    {
        if (!FragmentsDictionary.TryGetValue(fragmentID ?? string.Empty, out var fragment))
        {
            Log.Error($"{Describe()} has no fragment with ID \"{fragmentID}\"; its text is left as it is.");
            return;
        }

        if (newValue == null && fragment.IsTranslationKey)
        {
            Log.Error($"{Describe()}: the key fragment \"{fragmentID}\" needs a key, not null; its text is left as it is.");
            return;
        }

        fragment.Content = newValue ?? string.Empty;
        SetText();
    }

    /// <summary>
    /// The correction an author's edit triggers, one pass over the fragments in order: keys lose their whitespace,
    /// an empty ID becomes "1", and later fragments sharing a fragment's ID get 1, 2, ... appended to it.
    /// Each correction is logged as a warning naming the object and the field.
    /// </summary>
    public void ValidateFragments()
    {
        TakeOwnFragments();
        _fragmentsDictionary = null;
        RunValidationPass();
    }

    /// <summary>
    /// Follows the language from now on, before the text is first shown (on a pooled panel, say), so that showing
    /// it later makes no listener then.
    /// </summary>
    public void FollowLanguageBeforeShown()
    {
        if (IsFollowing || TargetLocalizationHolder == null) return;
        _ = FragmentsDictionary;
        WantOnDestroyWithoutAwake();
        FollowLanguage();
    }

    protected override void Awake()
    {
        _ = FragmentsDictionary;
        if (!IsFollowing)
        {
            if (TargetLocalizationHolder == null)
            {
                Log.Error($"{Describe()} has no {typeof(LocalizationHolder).FullName}: the scene needs a {typeof(LocalizationInstaller).FullName}.");
                return;
            }

            FollowLanguage();
        }

        Retranslate();
    }

    // Created ahead of its first showing (a hidden window's text), a text whose key its window sets when it opens waits for it.
    private void Retranslate()
    {
        if (SceneObject.ActiveInHierarchy || !HasUnsetKey()) SetText();
    }

    private bool HasUnsetKey()
    {
        foreach (var fragment in _fragments)
        {
            if (fragment.IsTranslationKey && string.IsNullOrEmpty(fragment.Content)) return true;
        }

        return false;
    }

    protected override void OnDestroy()
    {
        if (IsFollowing && _listenedHolder != null) _listenedHolder.OnLanguageChanged -= Retranslate;
        _listenedHolder = null;
        _following = null;
    }

    private void FollowLanguage()
    {
        _listenedHolder = TargetLocalizationHolder!;
        _listenedHolder.OnLanguageChanged += Retranslate;
        _following = new OwnerMark(this);
    }

    private bool IsFollowing => _following?.Text == this;

    private Dictionary<string, TextFragment> FragmentsDictionary
    {
        get
        {
            TakeOwnFragments();
            return _fragmentsDictionary ??= BuildFragmentsDictionary();
        }
    }

    /// <summary>
    /// A copy of a text (a pooled panel, say) starts with its template's fragment objects; it takes its own,
    /// so that setting a fragment of one copy never shows in another.
    /// </summary>
    private void TakeOwnFragments()
    {
        if (_fragmentsOwner?.Text == this) return;
        _fragments = (_fragments ?? Array.Empty<TextFragment>()).Where(f => f != null).Select(f => f.Copy()).ToArray();
        _fragmentsDictionary = null;
        _fragmentsOwner = new OwnerMark(this);
    }

    private Dictionary<string, TextFragment> BuildFragmentsDictionary()
    {
        // Corrected here too, as no editor ran over texts composed in code; empty IDs need a second pass.
        for (var pass = 0; pass <= _fragments.Length && (pass == 0 || HasDuplicateIds()); pass++) RunValidationPass();

        var dictionary = new Dictionary<string, TextFragment>(_fragments.Length, StringComparer.Ordinal);
        foreach (var fragment in _fragments)
        {
            if (!dictionary.TryAdd(fragment.ID, fragment)) Log.Error($"{Describe()} has two fragments with ID \"{fragment.ID}\"; the first one is set by it.");
        }

        return dictionary;
    }

    private void RunValidationPass()
    {
        for (var i = 0; i < _fragments.Length; i++)
        {
            var fragment = _fragments[i];
            if (!string.IsNullOrEmpty(fragment.Content))
            {
                var was = fragment.Content;
                fragment.Validate();
                ReportCorrection($"_fragments[{i}]._content", was, fragment.Content);
            }

            if (string.IsNullOrEmpty(fragment.ID)) SetId(i, "1");
            var id = fragment.ID;
            var suffix = 1;
            for (var j = i + 1; j < _fragments.Length; j++)
            {
                if (_fragments[j].ID == id) SetId(j, id + suffix++);
            }
        }
    }

    private bool HasDuplicateIds() => _fragments.Select(f => f.ID).Distinct(StringComparer.Ordinal).Count() != _fragments.Length;

    private void SetText()
    {
        var holder = TargetLocalizationHolder;
        var label = TargetText;
        if (holder == null || label == null) return;
        _ = FragmentsDictionary;
        var length = 0;
        foreach (var fragment in _fragments)
        {
            var part = (fragment.IsTranslationKey ? holder.GetTranslation(fragment.Content) : fragment.Content) ?? string.Empty;
            if (_joined.Length < length + part.Length) Array.Resize(ref _joined, Math.Max(length + part.Length, 2 * _joined.Length));
            part.AsSpan().CopyTo(_joined.AsSpan(length));
            length += part.Length;
        }

        label.SetText(_joined.AsSpan(0, length));
    }

    private TextLabel? FindTargetText()
    {
        var label = GetComponent<TextLabel>();
        if (label == null) Log.Error($"{Describe()} needs a text label on the same object.");
        return label;
    }

    private void SetId(int index, string id)
    {
        var was = _fragments[index].ID;
        _fragments[index].ID = id;
        ReportCorrection($"_fragments[{index}]._id", was, id);
    }

    private void ReportCorrection(string field, string was, string now)
    {
        if (was != now) Log.Warning($"{Describe()}: corrected {field} from \"{was}\" to \"{now}\".");
    }

    private string Describe() => $"{GetType().FullName} on \"{(SceneObject != null ? SceneObject.Path : "no object")}\"";

    /// <summary>
    /// Marks which text a state belongs to (its own fragment copies, its language listener): a copy of the component
    /// carries its original's mark and sees by it that the state is not its own.
    /// </summary>
    private sealed class OwnerMark
    {
        public OwnerMark(LocalizableText text) => Text = text;

        public LocalizableText Text { get; }
    }
}
