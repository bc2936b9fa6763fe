using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweens;

namespace Cratelore.Global.Tweens;

/// <summary>
/// Named sequences of tween clips over the components of its own object. Playing a name starts all
/// its clips together and hands back one sequence for the caller to insert, complete or kill.
/// </summary>
public sealed class TweenAnimation : Component
{
    [SerializeField] internal TweenClipsSequence[] _clips = Array.Empty<TweenClipsSequence>();

    private Dictionary<string, TweenClipsSequence>? _sequencesDictionary;
    private Dictionary<Type, Component?>? _tweeningComponents;

    protected override void Awake()
    {
        // With no editor, the clips are checked when the component is created, before the maps are built.
        Validate();
        Init();
    }

    public Tween Play(string animName)
    {
        Init();
        if (_sequencesDictionary!.TryGetValue(animName, out var sequence)) return sequence.Play(this);
        Log.Error($"{typeof(TweenAnimation).FullName} on \"{SceneObject.Path}\" has no sequence named \"{animName}\"");
        return Tweening.Sequence(this);
    }

    public Component? GetTweeningComponent(Type componentType)
    {
        Init();
        return _tweeningComponents!.TryGetValue(componentType, out var component) ? component : SceneObject.GetComponent(componentType);
    }

    /// <summary>The checks an author's edit runs: non-clip and repeated entries are cleared, missing components added.</summary>
    public void Validate()
    {
        foreach (var sequence in _clips) sequence?.Validate(this);
    }

    private void Init()
    {
        if (_sequencesDictionary != null) return;
        _sequencesDictionary = new Dictionary<string, TweenClipsSequence>();
        _tweeningComponents = new Dictionary<Type, Component?>();
        foreach (var sequence in _clips)
        {
            if (sequence == null) continue;
            sequence.Init();
            _sequencesDictionary[sequence.Name] = sequence;
            foreach (var type in sequence.RequiredTweeningComponents)
            {
                if (!_tweeningComponents.ContainsKey(type)) _tweeningComponents[type] = SceneObject.GetComponent(type);
            }
        }
    }
}
