using Engine.Core;
using Engine.Platform;

namespace Cratelore.Settings;

/// <summary>A language asked for on the command line: it wins over the stored choice for this run and is not stored.</summary>
public static class CommandLineLanguage
{
    private static readonly Ambient<Holder> Ambient = new(new Holder(null));

    public static SystemLanguage? Current => Ambient.Current.Language;

    public static IDisposable Use(SystemLanguage language) => Ambient.Use(new Holder(language));

    private sealed record Holder(SystemLanguage? Language);
}
