using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>
/// Gives a button its unlocked look once its Vrasker's record arrives, and the "new" flag in place of
/// the rank counter until the Vrasker has been viewed. The locked look is the template's own.
/// </summary>
public sealed class VraskerButtonLockStateUpdater : Component, IInitializableWithUnlockedVraskerData, IDisposable
{
    [Required] internal SceneObject _lockedState = null!;
    [Required] internal SceneObject _unlockedState = null!;
    [Required] internal SceneObject _rankCounterPanel = null!;
    [Required] internal SceneObject _newFlag = null!;

    private ValidatableUnlockedVraskerData? _unlockedVrasker;

    public void Init(ValidatableUnlockedVraskerData data)
    {
        if (_unlockedVrasker != null) return;
        _unlockedVrasker = data;
        ShowNovelty(data.IsNew);
        if (data.IsNew) data.OnNoveltyStateChanged += OnNoveltyStateChanged;
        _lockedState.SetActive(false);
        _unlockedState.SetActive(true);
    }

    public void Dispose()
    {
        if (_unlockedVrasker != null) _unlockedVrasker.OnNoveltyStateChanged -= OnNoveltyStateChanged;
    }

    private void OnNoveltyStateChanged(bool isNew)
    {
        ShowNovelty(isNew);
        if (_unlockedVrasker != null) _unlockedVrasker.OnNoveltyStateChanged -= OnNoveltyStateChanged;
    }

    private void ShowNovelty(bool isNew)
    {
        _newFlag.SetActive(isNew);
        _rankCounterPanel.SetActive(!isNew);
    }
}
