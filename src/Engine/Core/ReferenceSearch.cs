namespace Engine.Core;

/// <summary>
/// Finds an object in a list by reference. A list's own search asks the type's default equality comparer, which is
/// made at its first use: in play, in the middle of a frame that should allocate nothing.
/// </summary>
public static class ReferenceSearch
{
    /// <summary>The index of <paramref name="item"/> itself in <paramref name="list"/>, or -1.</summary>
    public static int IndexOf<T>(List<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item)) return i;
        }

        return -1;
    }
}
