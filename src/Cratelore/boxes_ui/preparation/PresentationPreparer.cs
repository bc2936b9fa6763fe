using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Boxes.UI;

/// <summary>Prepares every part of the box presentation once, before the first frame's updates.</summary>
public sealed class PresentationPreparer : Component
{
    internal IPresentationPreparable[] _parts = [];

    /// <summary>Routines running at once, the presentation's and the menu's.</summary>
    private const int RoutineRoom = 64;

    protected override void Start()
    {
        Scene.ReserveRoutines(RoutineRoom);
        foreach (var part in _parts)
        {
            // A part that fails to prepare still shows; it only builds what it needs at its first showing.
            try
            {
                part.Prepare();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception while preparing {part.GetType().FullName}");
            }
        }
    }
}
