using Engine.Core;

namespace Cratelore.Desktop;

/// <summary>
/// A screen of the game that <c>--bench-scene</c> can measure: how to reach it from a fresh start
/// (presses, and frames to let windows finish opening), and what a player does on it every frame.
/// </summary>
public sealed class BenchScreen
{
    public BenchScreen(string name, string description, Action<Scene, Action<int>> setup, Action<Scene>? everyFrame = null,
        Func<Cratelore.Global.SavingSystem.PlayerData>? startingRecord = null)
    {
        Name = name;
        Description = description;
        Setup = setup;
        EveryFrame = everyFrame;
        StartingRecord = startingRecord;
    }

    public string Name { get; }

    public string Description { get; }

    /// <summary>Brings a freshly started scene to the screen; the action runs that many frames.</summary>
    public Action<Scene, Action<int>> Setup { get; }

    public Action<Scene>? EveryFrame { get; }

    /// <summary>The record the measurement starts from, written into its scratch folder; null for a fresh start.</summary>
    public Func<Cratelore.Global.SavingSystem.PlayerData>? StartingRecord { get; }

    /// <summary>Presses the object at <paramref name="path"/> as a script's press would.</summary>
    public static void Press(Scene scene, string path)
    {
        var target = scene.Find(path) ?? throw new InvalidOperationException($"There is no object \"{path}\" to press.");
        var pressable = target.GetComponent<IPressable>() ?? throw new InvalidOperationException($"\"{path}\" cannot be pressed.");
        if (!pressable.Press()) throw new InvalidOperationException($"\"{path}\" cannot be pressed now.");
    }
}
