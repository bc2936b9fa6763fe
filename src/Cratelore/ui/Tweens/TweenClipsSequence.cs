using Engine.Assets;
using Engine.Diagnostics;
using Engine.Tweens;

namespace Cratelore.Global.Tweens;

/// <summary>Named clips played together: every clip starts at time 0 of one sequence.</summary>
[Serializable]
public sealed class TweenClipsSequence
{
    [SerializeField] internal string _name = string.Empty;

    /// <summary>Array of ITweenClip instances.</summary>
    [SerializeField, FormerlySerializedAs("_objectClips")]
    internal DataAsset?[] _clipObjects = Array.Empty<DataAsset?>();

    private ITweenClip[]? _actualClips;
    private List<Type>? _requiredTweeningComponents;

    public TweenClipsSequence() { }

    public TweenClipsSequence(string name, params DataAsset?[] clipObjects)
    {
        _name = name;
        _clipObjects = clipObjects;
    }

    public string Name => _name;

    public IReadOnlyList<Type> RequiredTweeningComponents
    {
        get
        {
            Init();
            return _requiredTweeningComponents!;
        }
    }

    public void Init()
    {
        if (_actualClips != null) return;
        // Entries that are no clip (left empty by validation) are skipped rather than failing every play.
        _actualClips = _clipObjects.OfType<ITweenClip>().ToArray();
        _requiredTweeningComponents = new List<Type>();
        foreach (var clip in _actualClips)
        {
            if (!_requiredTweeningComponents.Contains(clip.RequiredComponentType)) _requiredTweeningComponents.Add(clip.RequiredComponentType);
        }
    }

    public Sequence Play(TweenAnimation animation)
    {
        Init();
        var sequence = Tweening.Sequence(animation);
        foreach (var clip in _actualClips!) sequence.Insert(0, clip.Play(animation));
        return sequence;
    }

    /// <summary>Starts again a sequence this made for the same animation, which has ended: each clip resets its value first if it asks for that.</summary>
    public Sequence Replay(TweenAnimation animation, Sequence played)
    {
        Init();
        foreach (var clip in _actualClips!) clip.ResetForPlay(animation);
        return Tweening.Restart(played);
    }

    /// <summary>The sequence <see cref="Play"/> makes, made without resetting any value and left ended, to be started by <see cref="Replay"/>.</summary>
    public Sequence Build(TweenAnimation animation)
    {
        Init();
        var sequence = Tweening.Sequence(animation);
        foreach (var clip in _actualClips!) sequence.Insert(0, clip.MakeTween(animation));
        sequence.Kill();
        return sequence;
    }

    /// <summary>Clears entries that are no tween clip and repeated clips, keeping the first of each; checks each clip's component.</summary>
    public void Validate(TweenAnimation animation)
    {
        for (var i = 0; i < _clipObjects.Length; i++)
        {
            var entry = _clipObjects[i];
            if (entry == null) continue;
            if (entry is not ITweenClip clip)
            {
                _clipObjects[i] = null;
                Log.Warning($"You are trying to assign instance of {typeof(DataAsset).FullName} which doesn't implement {typeof(ITweenClip).FullName}");
                continue;
            }

            clip.Validate(animation);
            for (var j = 0; j < _clipObjects.Length; j++)
            {
                if (j == i || !ReferenceEquals(_clipObjects[j], entry)) continue;
                _clipObjects[j] = null;
                Log.Warning("You can add only one instance of the same clip to the sequence");
            }
        }
    }
}
