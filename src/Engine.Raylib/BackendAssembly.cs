namespace Engine.Raylib; internal static class BackendAssembly { }
