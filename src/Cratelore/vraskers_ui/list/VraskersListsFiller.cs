using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>
/// Creates one button per catalog entry when the scene starts, the unlocked ones in the unlocked list and
/// the rest in the locked list, both in catalog order; an unlock during play moves its button to the end
/// of the unlocked list.
/// </summary>
public sealed class VraskersListsFiller : Component, IAwakeListenable, IDisposable
{
    [Required] internal SceneObject _unlockedVraskersParent = null!;
    [Required] internal SceneObject _lockedVraskersParent = null!;
    [Required] internal GeneralVraskersDatas _generalVraskersDatas = null!;

    private Dictionary<string, SceneObject> _lockedVraskersButtons = new();
    private VraskerButtonFactory? _vraskerButtonsFactory;
    private bool _isListening;

    public void Construct(VraskerButtonFactory vraskerButtonsFactory) => _vraskerButtonsFactory = vraskerButtonsFactory;

    void IAwakeListenable.OnSceneAwake()
    {
        WantOnDestroyWithoutAwake();
        _lockedVraskersButtons = new Dictionary<string, SceneObject>();
        if (_vraskerButtonsFactory == null) return;
        var player = PlayerDataSavingSystem.ValidatableData;
        foreach (var vrasker in _generalVraskersDatas.Datas)
        {
            var button = _vraskerButtonsFactory.CreateButton(vrasker, _lockedVraskersParent);
            if (player.IsVraskerUnlocked(vrasker.NameKey)) button.SetParent(_unlockedVraskersParent);
            else _lockedVraskersButtons[vrasker.NameKey] = button;
        }

        player.OnVraskerUnlocked += OnVraskerUnlocked;
        _isListening = true;
    }

    public void Dispose()
    {
        if (_isListening) PlayerDataSavingSystem.ValidatableData.OnVraskerUnlocked -= OnVraskerUnlocked;
        _isListening = false;
    }

    protected override void OnDestroy() => Dispose();

    private void OnVraskerUnlocked(GeneralVraskerData vrasker)
    {
        if (!_lockedVraskersButtons.Remove(vrasker.NameKey, out var button)) return;
        button.SetParent(_unlockedVraskersParent);
        button.SetAsLastSibling();
    }
}
