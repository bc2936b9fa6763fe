/*
 * Supplies windows that record their lifecycle hooks in a journal of their own, with empty
 * subclasses that give tests distinct window types.
 */
using Cratelore.Global.UI;

namespace Cratelore.Tests.UI;

/// <summary>Plain windows that journal their hooks.</summary>
internal class JournalWindow : Window
{
    public List<string> Journal { get; } = new();

    protected override void OnAwake() => Journal.Add("awake");

    protected override void OnStart() => Journal.Add("start");

    protected override void OnDestroyed() => Journal.Add("destroyed");

    public override void Open()
    {
        // Written before the base call, so "open" precedes any entry that opening causes.
        Journal.Add("open");
        base.Open();
    }
}

internal sealed class ShopWindow : JournalWindow { }

internal sealed class ListWindow : JournalWindow { }

internal sealed class SettingsWindow : JournalWindow { }
