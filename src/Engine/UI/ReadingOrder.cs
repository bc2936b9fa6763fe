using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Sorts on-screen rectangles as a page is read: rows from top to bottom, left to right within a row.
/// A rectangle belongs to the row of the first one above it when its centre lies within that one's height.
/// </summary>
public static class ReadingOrder
{
    public static void Sort<T>(List<T> items, Func<T, Rect> boundsOf)
    {
        items.Sort((a, b) => boundsOf(a).Y.CompareTo(boundsOf(b).Y));
        var start = 0;
        while (start < items.Count)
        {
            var row = boundsOf(items[start]);
            var end = start + 1;
            while (end < items.Count && boundsOf(items[end]).Center.Y < row.YMax) end++;
            items.Sort(start, end - start, Comparer<T>.Create((a, b) => boundsOf(a).X.CompareTo(boundsOf(b).X)));
            start = end;
        }
    }
}
