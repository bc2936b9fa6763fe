using Engine.Core;
using Engine.UI;

namespace Cratelore.Tests.Localization;

/// <summary>A text label that keeps every text written into it.</summary>
internal sealed class RecordingLabel : Component, ITextLabel
{
    public List<string> Written { get; } = new();

    public string Text
    {
        get => Written.Count > 0 ? Written[^1] : string.Empty;
        set => Written.Add(value);
    }
}
