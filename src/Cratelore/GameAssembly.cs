namespace Cratelore; internal static class GameAssembly { }
