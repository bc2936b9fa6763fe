namespace Engine.Routines;

/// <summary>
/// Bodies of one routine that a component may run several times at once: <see cref="Next"/> hands out a
/// body not playing, rewound, and makes another only while every body it made is playing.
/// </summary>
public sealed class ReusableRoutines<T> where T : ReusableRoutine
{
    private readonly Func<T> _make;
    private readonly List<T> _bodies = new(1);

    /// <param name="make">Makes a body.</param>
    /// <param name="owner">What the bodies belong to: a component copied from its owner sees by it that the bodies are not its own.</param>
    public ReusableRoutines(Func<T> make, object? owner = null)
    {
        _make = make ?? throw new ArgumentNullException(nameof(make));
        Owner = owner;
    }

    public object? Owner { get; }

    /// <summary>A body ready to be started from its first step.</summary>
    public T Next()
    {
        foreach (var body in _bodies)
        {
            if (body.IsPlaying) continue;
            body.Reset();
            return body;
        }

        var made = _make();
        _bodies.Add(made);
        return made;
    }
}
