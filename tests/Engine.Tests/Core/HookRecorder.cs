/*
 * Records lifecycle hooks as "Label.Hook" strings in a list that several recorders can share, so
 * one list shows the order across components.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component that writes each hook it receives into a shared journal.</summary>
internal class HookRecorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "c";

    public Action<HookRecorder>? OnAwakeAction { get; set; }

    protected override void Awake()
    {
        // Written before the action runs, so Awake is recorded even when the action throws.
        Journal.Add($"{Label}.Awake");
        OnAwakeAction?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update() => Journal.Add($"{Label}.Update");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
