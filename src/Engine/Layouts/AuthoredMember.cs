/*
 * Gives fields and properties one common way to be read and written by reflection, so that callers
 * need not know which kind they hold.
 */
using System.Reflection;

namespace Engine.Layouts;

/// <summary>One field or settable property of a component that a layout can give a value.</summary>
internal sealed class AuthoredMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    /// <summary>
    /// The name is passed separately because an auto-property's backing field is listed under the
    /// property's name, not its own.
    /// </summary>
    public AuthoredMember(string name, FieldInfo field)
    {
        Name = name;
        _field = field;
        Type = field.FieldType;
    }

    public AuthoredMember(PropertyInfo property)
    {
        Name = property.Name;
        _property = property;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>
    /// Each constructor sets exactly one of the two, so without a field the property is present.
    /// </summary>
    public object? GetValue(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    public void SetValue(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
