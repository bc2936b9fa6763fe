namespace Engine.Routines;

/// <summary>
/// Bodies of one routine that a component may run several times at once: <see cref="Next"/> hands out a
/// body not playing, rewound, and makes another only while every body it made is playing.
/// </summary>
public sealed class ReusableRoutines<T> where T : ReusableRoutine
{
    private readonly Func<T> _make;
    private readonly List<T> _bodies = new(1);

    public ReusableRoutines(Func<T> make) => _make = make ?? throw new ArgumentNullException(nameof(make));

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
