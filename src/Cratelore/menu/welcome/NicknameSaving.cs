using Cratelore.Global.SavingSystem;

namespace Cratelore.Global.UI;

/// <summary>Saves a confirmed nickname at once. A failed save has been logged; the window that asked stays open so the player can try again.</summary>
internal static class NicknameSaving
{
    public static bool TrySave()
    {
        try
        {
            PlayerDataSavingSystem.Save();
            return true;
        }
        catch (SaveFailedException)
        {
            return false;
        }
    }
}
