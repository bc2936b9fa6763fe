using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>
/// Keeps the stack of open windows and shows the closing canvas above the top window: a back button
/// that closes the top window and a home button that closes them all. The canvas shows only while
/// the top window may be closed by the player, and the home button only while no window below it
/// forbids that. Escape on the keyboard does what the back button does, while it is shown.
/// Selecting a Vrasker closes every window.
/// </summary>
public sealed class WindowsCloser : Component
{
    public enum CloserState
    {
        Enabled = 0,
        Disabled = 1,
        NonClosableWindowInChain = 2,
    }

    [SerializeField] internal SceneObject? _closingCanvas;
    [SerializeField] internal Button? _backButton;
    [SerializeField] internal Button? _homeButton;

    private readonly List<Window> _openedWindows = new();
    private readonly List<Window> _nonClosableOpenedWindows = new();
    private ValidatablePlayerData? _player;

    /// <summary>The open windows, the top one last.</summary>
    public IReadOnlyList<Window> OpenedWindows => _openedWindows;

    protected override void Awake()
    {
        _backButton?.OnClick.AddListener(CloseLastOpenedWindow);
        _homeButton?.OnClick.AddListener(CloseAllWindows);
        _player = PlayerDataSavingSystem.ValidatableData;
        _player.OnVraskerSelected += CloseAllOnVraskerSelected;
    }

    protected override void OnDestroy()
    {
        if (Exists(_backButton)) _backButton!.OnClick.RemoveListener(CloseLastOpenedWindow);
        if (Exists(_homeButton)) _homeButton!.OnClick.RemoveListener(CloseAllWindows);
        if (_player != null) _player.OnVraskerSelected -= CloseAllOnVraskerSelected;
    }

    private void CloseAllOnVraskerSelected(ValidatableUnlockedVraskerData selected) => CloseAllWindows();

    protected override void Update()
    {
        if (!Input.IsKeyDown(Key.Escape) || State == CloserState.Disabled) return;
        if (Exists(_backButton) && _backButton!.SceneObject.ActiveInHierarchy) _backButton.Press();
        else CloseLastOpenedWindow();
    }

    public void RegisterOpenedWindow(Window window)
    {
        _openedWindows.Remove(window);
        _openedWindows.Add(window);
        if (window.IsSelfClosable)
        {
            Apply(_nonClosableOpenedWindows.Count == 0 ? CloserState.Enabled : CloserState.NonClosableWindowInChain);
            return;
        }

        _nonClosableOpenedWindows.Remove(window);
        _nonClosableOpenedWindows.Add(window);
        Apply(CloserState.Disabled);
    }

    public void UnregisterOpenedWindow(Window window)
    {
        _openedWindows.Remove(window);
        _nonClosableOpenedWindows.Remove(window);
        Reevaluate();
    }

    public void CloseLastOpenedWindow()
    {
        if (_openedWindows.Count == 0) return;
        _openedWindows[^1].Close();
        Reevaluate();
    }

    public void CloseAllWindows()
    {
        // Closing removes a window from the list; windows opened meanwhile land behind the walk and stay open.
        for (var i = _openedWindows.Count - 1; i >= 0; i--)
        {
            if (i < _openedWindows.Count) _openedWindows[i].Close();
        }

        Apply(CloserState.Disabled);
    }

    /// <summary>What the closing canvas shows for the windows open now.</summary>
    public CloserState State =>
        _openedWindows.Count == 0 || !_openedWindows[^1].IsSelfClosable ? CloserState.Disabled
        : _nonClosableOpenedWindows.Count > 0 ? CloserState.NonClosableWindowInChain
        : CloserState.Enabled;

    private void Reevaluate() => Apply(State);

    private void Apply(CloserState state)
    {
        if (_closingCanvas == null) return;
        if (state == CloserState.Disabled)
        {
            _closingCanvas.SetActive(false);
            return;
        }

        _closingCanvas.SetActive(true);
        _closingCanvas.SetAsLastSibling();
        _backButton?.SceneObject.SetActive(true);
        _homeButton?.SceneObject.SetActive(state == CloserState.Enabled);
    }
}
