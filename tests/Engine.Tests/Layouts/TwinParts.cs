using Engine.Core;

namespace Engine.Tests.Layouts;

/// <summary>Two component types of one short name, nested in different classes, which layouts must name in full.</summary>
public static class TwinParts
{
    public static class First
    {
        public sealed class Twin : Component
        {
        }
    }

    public static class Second
    {
        public sealed class Twin : Component
        {
        }
    }
}
