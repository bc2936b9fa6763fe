using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// The odds of one box from the player's current record: a progress bar with the openings simulated so far while
/// the estimate runs on its worker, then the chance of a new Vrasker of each rarity, of each item, the mean
/// coins, gems and power points per opening, and how many openings the figures rest on with their margin.
/// The advertised box, which never opens, says so.
/// </summary>
public sealed class BoxOddsWindow : TranslatedWindow
{
    [Required] internal TextLabel _title = null!;
    [Required] internal TextLabel _body = null!;
    [Required] internal TextLabel _footnote = null!;
    [Required] internal Cratelore.Global.UI.SmoothSlider _progress = null!;
    [Required] internal BoxOddsEstimator _estimator = null!;

    private BoxConfig? _box;
    private BoxOddsEstimate? _estimate;
    private bool _showsResult;
    private long _shownDone = -1;

    public BoxOddsEstimate? Estimate => _estimate;

    /// <summary>The box the window was last opened for.</summary>
    public BoxConfig? Box => _box;

    public void Open(BoxConfig box)
    {
        _box = box;
        _estimate = box is AdBoxConfig ? null : _estimator.Estimate(box, PlayerDataSavingSystem.ValidatableData);
        _showsResult = false;
        _shownDone = -1;
        base.Open();
    }

    protected override void Update()
    {
        if (_estimate == null || _showsResult) return;
        if (_estimate.IsDone) Redraw();
        // The worker reports every few frames; the text is only rewritten when the count moved.
        else if (_estimate.Done != _shownDone) ShowProgress(_estimate);
    }

    protected override void Draw()
    {
        if (_box == null) return;
        _title.Text = Translate(_box.Name + "Name");
        if (_estimate == null)
        {
            _progress.SceneObject.SetActive(false);
            _body.Text = Translate(BoxOddsText.NeverOpensKey);
            _footnote.Text = string.Empty;
            _showsResult = true;
            return;
        }

        if (!_estimate.IsDone)
        {
            ShowProgress(_estimate);
            return;
        }

        _showsResult = true;
        _progress.SceneObject.SetActive(false);
        var tally = _estimate.Tally;
        _body.Text = tally != null ? BoxOddsText.Body(tally, Translate) : Translate(BoxOddsText.FailedKey);
        _footnote.Text = tally != null ? BoxOddsText.Footnote(_estimate, Translate) : string.Empty;
    }

    private void ShowProgress(BoxOddsEstimate estimate)
    {
        _shownDone = estimate.Done;
        _progress.SceneObject.SetActive(true);
        _progress.SetValueImmediately((float)_shownDone / estimate.Openings);
        _body.Text = BoxOddsText.Progress(estimate, Translate);
        _footnote.Text = string.Empty;
    }
}
