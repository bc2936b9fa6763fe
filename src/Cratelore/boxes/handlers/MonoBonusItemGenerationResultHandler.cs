using Cratelore.Boxes.UI;

namespace Cratelore.Boxes;

/// <summary>A handler whose results are announced as a bonus; derived handlers call this hook first.</summary>
public abstract class MonoBonusItemGenerationResultHandler : MonoItemGenerationResultHandler
{
    internal BonusTitleTextShower? _bonusTitleShower;

    /// <summary>Shows the summary's bonus title.</summary>
    protected override void DoHandling()
    {
        if (Exists(_bonusTitleShower)) _bonusTitleShower!.Show();
    }
}
