namespace Cratelore.Global.SavingSystem;

/// <summary>Where a loaded player record came from.</summary>
public enum SaveLoadSource
{
    /// <summary>No readable save: a new record with the starting values.</summary>
    Fresh,

    /// <summary>The save file itself.</summary>
    Save,

    /// <summary>The backup of the previous save, because the save file was missing or unreadable.</summary>
    Backup,
}
