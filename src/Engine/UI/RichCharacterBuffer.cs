namespace Engine.UI;

/// <summary>
/// The characters of a parsed text, grown as needed and kept between parses. Not a <c>List</c>: the framework's
/// list over this struct would be compiled at run time, during the start.
/// </summary>
public sealed class RichCharacterBuffer
{
    private static readonly RichCharacter[] None = new RichCharacter[0];

    private RichCharacter[] _items = None;

    public int Count { get; private set; }

    /// <summary>How many characters fit before the buffer grows; never less than <see cref="Count"/>.</summary>
    public int Capacity
    {
        get => _items.Length;
        set
        {
            if (value < Count) throw new ArgumentOutOfRangeException(nameof(value), value, "The capacity cannot be less than the count.");
            if (value == _items.Length) return;
            var items = new RichCharacter[value];
            Array.Copy(_items, items, Count);
            _items = items;
        }
    }

    public RichCharacter this[int index] => (uint)index < (uint)Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(RichCharacter character)
    {
        if (Count == _items.Length) Capacity = Math.Max(4, _items.Length * 2);
        _items[Count++] = character;
    }

    public void Clear() => Count = 0;

    public RichCharacter[] ToArray()
    {
        var copy = new RichCharacter[Count];
        Array.Copy(_items, copy, Count);
        return copy;
    }
}
