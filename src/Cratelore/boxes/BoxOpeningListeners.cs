using System.Runtime.CompilerServices;
using Engine.Platform;

namespace Cratelore.Boxes;

/// <summary>
/// The listeners of <see cref="Box.OnAnyOpened"/>, kept per running application: the game has one, so
/// every box reaches every listener; several scenes side by side in one process (tests) each hear only
/// the boxes opened under their own application.
/// </summary>
internal static class BoxOpeningListeners
{
    private static readonly ConditionalWeakTable<IApplication, Holder> Holders = new();

    public static void Add(Action<Box>? listener)
    {
        var holder = Holders.GetValue(Application.Current, static _ => new Holder());
        lock (holder) holder.Listeners += listener;
    }

    public static void Remove(Action<Box>? listener)
    {
        if (!Holders.TryGetValue(Application.Current, out var holder)) return;
        lock (holder) holder.Listeners -= listener;
    }

    public static Action<Box>? Current => Holders.TryGetValue(Application.Current, out var holder) ? holder.Listeners : null;

    private sealed class Holder
    {
        public Action<Box>? Listeners;
    }
}
