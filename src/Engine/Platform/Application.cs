using Engine.Core;

namespace Engine.Platform;

/// <summary>The application services of the running host, reachable from plain game classes.</summary>
public static class Application
{
    private static readonly Ambient<IApplication> Ambient =
        new(new ApplicationServices(PlatformPaths.DefaultPersistentDataPath("Cratelore"), SystemLanguage.English));

    public static IApplication Current => Ambient.Current;

    public static void SetDefault(IApplication application) => Ambient.SetDefault(application);

    public static IDisposable Use(IApplication application) => Ambient.Use(application);
}
