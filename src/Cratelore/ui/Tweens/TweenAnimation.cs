using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweens;

namespace Cratelore.Global.Tweens;

/// <summary>
/// Named sequences of tween clips over the components of its own object. Playing a name starts all
/// its clips together and hands back one sequence for the caller to insert, complete or kill. The
/// sequence of a name is made once and started again at each play once the one before has ended and
/// left any sequence it was put in; while it still plays, the play makes a new one.
/// </summary>
public sealed class TweenAnimation : Component
{
    [SerializeField] internal TweenClipsSequence[] _clips = Array.Empty<TweenClipsSequence>();

    // Both maps live in one holder that knows its owner: a copy of an initialised animation shares the
    // holder by field copy and must build maps over its own components instead.
    private Maps? _maps;

    protected override void Awake()
    {
        // With no editor, the clips are checked when the component is created, before the maps are built.
        Validate();
        Init();
    }

    public Tween Play(string animName)
    {
        Init();
        if (_maps!.Sequences.TryGetValue(animName, out var clips))
        {
            if (_maps.Built.TryGetValue(animName, out var built) && !built.IsActive && !built.IsNested) return clips.Replay(this, built);
            var sequence = clips.Play(this);
            _maps.Built[animName] = sequence;
            return sequence;
        }

        Log.Error($"{typeof(TweenAnimation).FullName} on \"{SceneObject.Path}\" has no sequence named \"{animName}\"");
        return Tweening.Sequence(this);
    }

    /// <summary>
    /// Makes the sequence of <paramref name="animName"/> now, without playing it or touching any value, so that
    /// its first play only starts it again: for an animation first played later, on a pooled panel, say.
    /// </summary>
    public void Prepare(string animName)
    {
        Validate();
        Init();
        if (_maps!.Built.ContainsKey(animName) || !_maps.Sequences.TryGetValue(animName, out var clips)) return;
        _maps.Built[animName] = clips.Build(this);
    }

    public Component? GetTweeningComponent(Type componentType)
    {
        Init();
        return _maps!.Components.TryGetValue(componentType, out var component) ? component : SceneObject.GetComponent(componentType);
    }

    /// <summary>The checks an author's edit runs: non-clip and repeated entries are cleared, missing components added.</summary>
    public void Validate()
    {
        foreach (var sequence in _clips) sequence?.Validate(this);
    }

    private void Init()
    {
        if (_maps != null && _maps.Owner == this) return;
        _maps = new Maps(this);
        foreach (var sequence in _clips)
        {
            if (sequence == null) continue;
            sequence.Init();
            _maps.Sequences[sequence.Name] = sequence;
            foreach (var type in sequence.RequiredTweeningComponents)
            {
                if (!_maps.Components.ContainsKey(type)) _maps.Components[type] = SceneObject.GetComponent(type);
            }
        }
    }

    private sealed class Maps
    {
        public Maps(TweenAnimation owner) => Owner = owner;

        public TweenAnimation Owner { get; }

        public Dictionary<string, TweenClipsSequence> Sequences { get; } = new();

        public Dictionary<Type, Component?> Components { get; } = new();

        /// <summary>The sequence last made for each name, to be started again.</summary>
        public Dictionary<string, Sequence> Built { get; } = new();
    }
}
