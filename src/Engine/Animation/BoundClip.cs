/*
 * Connects the curves of a clip to live properties once, so that playing it needs no lookups by
 * name. Bind takes each curve through BindOne, which finds the object, then the component, then
 * the property, and adds a track or returns the reason it could not. Curves for single channels of
 * one property, such as x and y of a vector, are gathered into one shared track. Apply then passes
 * a time to the finished tracks. Objects and components are looked up only in Bind, so a later
 * change to the hierarchy needs a new binding.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>A clip's curves bound to the objects and components below one animator's object, resolved once.</summary>
internal sealed class BoundClip
{
    private readonly AnimationTrack[] _tracks;

    private BoundClip(AnimationTrack[] tracks) => _tracks = tracks;

    public void Apply(float time)
    {
        // Tracks run in the order they were added, so when two write the same property, the later
        // one wins.
        for (var i = 0; i < _tracks.Length; i++) _tracks[i].Apply(time);
    }

    /// <summary>Binds every curve it can; one it cannot is reported once and left out.</summary>
    public static BoundClip Bind(AnimationClip clip, SceneObject root)
    {
        var tracks = new List<AnimationTrack>();
        // Needed only while binding: it finds the track that an earlier channel curve of the same
        // component and property has made.
        var grouped = new Dictionary<(Component, string), AnimationTrack>();
        foreach (var binding in clip.CurveArray)
        {
            if (binding == null) continue;
            var problem = BindOne(binding, root, tracks, grouped);
            if (problem != null)
            {
                Log.Warning($"Clip \"{clip.Name}\" on \"{root.Name}\": cannot animate {binding.Component}.{binding.Property} at \"{binding.Path}\": {problem}.");
            }
        }

        return new BoundClip(tracks.ToArray());
    }

    /// <summary>
    /// Returns null on success, otherwise the reason, worded to end the warning in Bind. A returned
    /// reason means that no track was added for this curve.
    /// </summary>
    private static string? BindOne(AnimationCurveBinding binding, SceneObject root, List<AnimationTrack> tracks, Dictionary<(Component, string), AnimationTrack> grouped)
    {
        // An empty path means the animator's own object.
        var target = binding.Path.Length == 0 ? root : root.Find(binding.Path);
        if (target == null) return "no such object";
        if (binding.Component is "SceneObject" or "")
        {
            if (binding.Property != "Active") return "a scene object has only \"Active\"";
            tracks.Add(new ActiveTrack(target, binding.Curve));
            return null;
        }

        var component = FindComponent(target, binding.Component);
        if (component == null) return "no such component";
        var (propertyName, channel) = SplitChannel(binding.Property);
        var property = PropertyAccess.Find(component.GetType(), propertyName);
        if (property == null) return "no readable and writable property of that name";
        var type = property.PropertyType;

        // Without a channel the curve drives the whole value, which works only for float and bool.
        if (channel == null)
        {
            if (type == typeof(float)) tracks.Add(new FloatTrack(component, PropertyAccess.For<float>(property).Setter, binding.Curve));
            else if (type == typeof(bool)) tracks.Add(new BoolTrack(component, PropertyAccess.For<bool>(property).Setter, binding.Curve));
            else return $"a {type.Name} is animated by channel, such as \"{propertyName}.x\"";
            return null;
        }

        // Checked before a track is made: it also turns away types without channels, so past this
        // point the type is Vector2, Vector3 or Color, and the last branch below can assume Color.
        var index = ChannelIndex(type, channel);
        if (index < 0) return $"\"{channel}\" is not a channel of a {type.Name}";
        var key = (component, propertyName);
        // For "Offset.x" followed by "Offset.y", the first makes the track and sets channel 0, and
        // the second finds it and sets channel 1.
        if (!grouped.TryGetValue(key, out var track))
        {
            track = type == typeof(Vector2) ? Channels<Vector2>(component, property, 2)
                : type == typeof(Vector3) ? Channels<Vector3>(component, property, 3)
                : Channels<Color>(component, property, 4);
            grouped[key] = track;
            tracks.Add(track);
        }

        // The dictionary holds the base type, so the value type has to be recovered before a
        // channel can be set.
        switch (track)
        {
            case ChannelsTrack<Vector2> v2: v2.SetChannel(index, binding.Curve); break;
            case ChannelsTrack<Vector3> v3: v3.SetChannel(index, binding.Curve); break;
            case ChannelsTrack<Color> c: c.SetChannel(index, binding.Curve); break;
        }

        return null;
    }

    /// <summary>
    /// Fetches the getter too, unlike the float and bool tracks, because the setter takes a whole
    /// value while a curve supplies only one channel of it.
    /// </summary>
    private static ChannelsTrack<T> Channels<T>(Component component, System.Reflection.PropertyInfo property, int count) where T : struct
    {
        var (getter, setter) = PropertyAccess.For<T>(property);
        return new ChannelsTrack<T>(component, getter, setter, count);
    }

    /// <summary>
    /// Takes the first live component whose own type or a base type has the name, short or with
    /// namespace, so a clip that names a base class also reaches a derived component.
    /// </summary>
    private static Component? FindComponent(SceneObject target, string typeName)
    {
        foreach (var component in target.Components)
        {
            if (component.IsDestroyed) continue;
            for (var t = component.GetType(); t != null && t != typeof(object); t = t.BaseType)
            {
                if (t.Name == typeName || t.FullName == typeName) return component;
            }
        }

        return null;
    }

    /// <summary>
    /// Splits at the last dot: "Tint.a" gives "Tint" and "a", while "Alpha" gives "Alpha" and null.
    /// </summary>
    private static (string Property, string? Channel) SplitChannel(string property)
    {
        var dot = property.LastIndexOf('.');
        return dot < 0 ? (property, null) : (property[..dot], property[(dot + 1)..]);
    }

    /// <summary>
    /// Channel names are lower case and exact; -1 stands for an unknown channel or a type that has
    /// none.
    /// </summary>
    private static int ChannelIndex(Type type, string channel)
    {
        if (type == typeof(Vector2)) return channel switch { "x" => 0, "y" => 1, _ => -1 };
        if (type == typeof(Vector3)) return channel switch { "x" => 0, "y" => 1, "z" => 2, _ => -1 };
        if (type == typeof(Color)) return channel switch { "r" => 0, "g" => 1, "b" => 2, "a" => 3, _ => -1 };
        return -1;
    }
}
