using Cratelore.VraskPass;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Opens the boxes the pass gives, each with its whole presentation: at once, or after the presentation that is
/// running, one box after another in level order.
/// </summary>
public sealed class PassBoxRewardOpener : Component
{
    [Required] internal PassRewardGiver _giver = null!;
    [Required] internal PresentationInputGuard _guard = null!;
    [Required] internal Func<FreeBoxConfig, BoxProvider> _providerOf = null!;

    private readonly Queue<FreeBoxConfig> _waiting = new();

    public int Waiting => _waiting.Count;

    protected override void Awake() => _giver.OnBoxRewarded += Enqueue;

    protected override void OnDestroy()
    {
        if (Exists(_giver)) _giver.OnBoxRewarded -= Enqueue;
    }

    protected override void Update() => OpenNext();

    private void Enqueue(FreeBoxConfig box)
    {
        _waiting.Enqueue(box);
        OpenNext();
    }

    private void OpenNext()
    {
        if (_waiting.Count == 0 || _guard.IsPresenting) return;
        _providerOf(_waiting.Dequeue()).Get()?.Open();
    }
}
