using Cratelore.Analytics;
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Welcome;

/// <summary>
/// Asks a first-time player for a nickname and lets them continue with analytics collection or without it.
/// The nickname is saved at once; the window closes only once the save has reached the disk.
/// </summary>
public sealed class WelcomeWindow : AnimatedWindow
{
    [Required] internal Button _continueButton = null!;
    [Required] internal Button _continueNoDataCollectionButton = null!;
    [Required] internal NicknameInputField _nicknameInputField = null!;
    [Required] internal SceneObject _welcomeCanvas = null!;
    [Required] internal IAnalytics _analytics = new OfflineAnalytics();

    protected override void OnAwake()
    {
        base.OnAwake();
        _continueButton.OnClick.AddListener(Continue);
        _continueNoDataCollectionButton.OnClick.AddListener(ContinueWithoutDataCollection);
    }

    protected override void OnDestroyed()
    {
        if (Exists(_continueButton)) _continueButton.OnClick.RemoveListener(Continue);
        if (Exists(_continueNoDataCollectionButton)) _continueNoDataCollectionButton.OnClick.RemoveListener(ContinueWithoutDataCollection);
    }

    public override void Open()
    {
        _welcomeCanvas.SetActive(true);
        _welcomeCanvas.SetAsLastSibling();
        base.Open();
    }

    protected override void OnDisableMe() => _welcomeCanvas.SetActive(false);

    private void Continue()
    {
        var analytics = _analytics;
        // The check may finish on another thread; switching collection on is all that happens there.
        analytics.CheckAndFixDependenciesAsync().ContinueWith(
            _ => analytics.SetAnalyticsCollectionEnabled(true),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        ContinueWithoutDataCollection();
    }

    private void ContinueWithoutDataCollection()
    {
        PlayerDataSavingSystem.ValidatableData.Nickname = _nicknameInputField.EnteredNickname;
        if (NicknameSaving.TrySave()) Close();
    }
}
