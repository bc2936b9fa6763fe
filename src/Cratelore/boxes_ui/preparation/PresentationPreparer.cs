using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Prepares every part of the box presentation once, in the frame after the first: the window shows the menu
/// without waiting for it, and a box pressed before then is presented all the same, preparing what it shows itself.
/// </summary>
public sealed class PresentationPreparer : Component
{
    /// <summary>Routines running at once, the presentation's and the menu's.</summary>
    private const int RoutineRoom = 64;

    internal IPresentationPreparable[] _parts = [];

    private bool _firstFramePassed;

    protected override void Update()
    {
        if (!_firstFramePassed)
        {
            _firstFramePassed = true;
            return;
        }

        Prepare();
        Enabled = false;
    }

    private void Prepare()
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
