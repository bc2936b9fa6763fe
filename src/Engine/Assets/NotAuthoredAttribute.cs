namespace Engine.Assets;

/// <summary>Marks a settable property that only mirrors others (a normalised value, say): layouts neither read nor write it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute { }
