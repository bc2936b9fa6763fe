/*
 * Scans each component, inactive ones included, by reflection before `Scene.Start` builds the
 * container, so a field that only injection or `Awake` would fill counts as unset and stops the
 * start.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Finds the required component fields that the scene composition left unset.</summary>
internal static class RequiredFieldsCheck
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static List<string> FindUnset(Scene scene)
    {
        var problems = new List<string>();
        foreach (var component in scene.FindComponents<Component>(includeInactive: true))
        {
            foreach (var field in Fields.GetOrAdd(component.GetType(), RequiredFields))
            {
                var value = field.GetValue(component);
                // A destroyed component or object is still a non-null reference, so its flag is
                // tested too.
                var unset = value == null || (value is Component c && c.IsDestroyed) || (value is SceneObject o && o.IsDestroyed);
                if (unset) problems.Add($"\"{component.SceneObject.Path}\": {component.GetType().FullName}.{field.Name} is not set");
            }
        }

        return problems;
    }

    private static FieldInfo[] RequiredFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Reflection on a derived type omits its bases' private fields, so each level is read
        // separately; `DeclaredOnly` keeps inherited fields from being listed twice.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => f.IsDefined(typeof(RequiredAttribute), inherit: false)));
        }

        return fields.ToArray();
    }
}
