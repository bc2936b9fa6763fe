using Cratelore.Localization;

namespace Cratelore.Global.UI;

/// <summary>A window that writes its texts from the translation table: it redraws when it opens and when the language changes.</summary>
public abstract class TranslatedWindow : Window
{
    private LocalizationHolder? _translations;

    public void Construct(LocalizationHolder translations) => _translations = translations;

    public override void Open()
    {
        base.Open();
        Redraw();
    }

    /// <summary>Writes the texts; called only while the window is open.</summary>
    protected abstract void Draw();

    /// <summary>The text of <paramref name="key"/> in the language shown (the key itself without a table).</summary>
    protected string Translate(string key) => _translations?.GetTranslation(key) ?? key;

    protected void Redraw()
    {
        if (SceneObject.ActiveSelf) Draw();
    }

    protected override void OnAwake()
    {
        if (_translations != null) _translations.OnLanguageChanged += Redraw;
    }

    protected override void OnDestroyed()
    {
        if (_translations != null) _translations.OnLanguageChanged -= Redraw;
    }
}
