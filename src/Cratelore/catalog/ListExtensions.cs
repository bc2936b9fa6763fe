namespace Cratelore.Global;

/// <summary>List additions that return the list, so they can be chained.</summary>
public static class ListExtensions
{
    public static List<T> AddFluently<T>(this List<T> list, T item)
    {
        list.Add(item);
        return list;
    }

    /// <summary>Adds the item unless the list already contains an equal one.</summary>
    public static List<T> AddOnce<T>(this List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
        return list;
    }

    public static List<T> AddRangeFluently<T>(this List<T> list, IEnumerable<T> items)
    {
        list.AddRange(items);
        return list;
    }
}
