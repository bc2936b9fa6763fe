using Cratelore.Global.SavingSystem;
using Engine.Core;

namespace Cratelore.Welcome;

/// <summary>Opens the welcome window at start until a valid nickname has been stored.</summary>
public sealed class WelcomeWindowOpener : Component
{
    [Required] internal WelcomeWindow _welcomeWindow = null!;

    protected override void Awake()
    {
        if (!PlayerDataSavingSystem.ValidatableData.HasValidNickname) _welcomeWindow.Open();
    }
}
