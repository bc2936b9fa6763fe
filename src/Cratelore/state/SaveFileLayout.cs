namespace Cratelore.Global.SavingSystem;

/// <summary>
/// The names the save file stores: the library of the game's types, the class names and the member
/// names of each class, in the order the writer puts them.
/// </summary>
internal static class SaveFileLayout
{
    /// <summary>The library every game type of the save file belongs to. Fixed: old saves must keep loading.</summary>
    public const string LibraryName = "Cratelore, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static ReadOnlySpan<byte> LibraryNameUtf8 => "Cratelore, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"u8;

    public static ReadOnlySpan<byte> PlayerDataClass => "Cratelore.Global.SavingSystem.PlayerData"u8;
    public static ReadOnlySpan<byte> PassInfoClass => "Cratelore.VraskPass.PassInfo"u8;
    public static ReadOnlySpan<byte> UnlockedVraskerClass => "Cratelore.Vraskers.UnlockedVraskerData"u8;
    public static ReadOnlySpan<byte> UnlockedVraskerArrayClass => "Cratelore.Vraskers.UnlockedVraskerData[]"u8;

    /// <summary>The list's name up to its element type's library, and what follows that library.</summary>
    public static ReadOnlySpan<byte> ListClassPrefix => "System.Collections.Generic.List`1[[Cratelore.Vraskers.UnlockedVraskerData, "u8;
    public static ReadOnlySpan<byte> ListClassSuffix => "]]"u8;

    public static ReadOnlySpan<byte> ListClass =>
        "System.Collections.Generic.List`1[[Cratelore.Vraskers.UnlockedVraskerData, Cratelore, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null]]"u8;

    public static ReadOnlySpan<byte> Nickname => "Nickname"u8;
    public static ReadOnlySpan<byte> SelectedVraskerNameKey => "SelectedVraskerNameKey"u8;
    public static ReadOnlySpan<byte> Coins => "Coins"u8;
    public static ReadOnlySpan<byte> Pass => "Pass"u8;
    public static ReadOnlySpan<byte> Gems => "Gems"u8;
    public static ReadOnlySpan<byte> UnlockedVraskers => "UnlockedVraskers"u8;

    public static ReadOnlySpan<byte> PassTokens => "<PassTokens>k__BackingField"u8;
    public static ReadOnlySpan<byte> PassLevel => "<PassLevel>k__BackingField"u8;

    public static ReadOnlySpan<byte> Items => "_items"u8;
    public static ReadOnlySpan<byte> Size => "_size"u8;
    public static ReadOnlySpan<byte> Version => "_version"u8;

    public static ReadOnlySpan<byte> NameKey => "NameKey"u8;
    public static ReadOnlySpan<byte> ActualTrophiesAmount => "ActualTrophiesAmount"u8;
    public static ReadOnlySpan<byte> MaxReachedTrophiesAmount => "MaxReachedTrophiesAmount"u8;
    public static ReadOnlySpan<byte> PowerLevel => "PowerLevel"u8;
    public static ReadOnlySpan<byte> PowerPoints => "PowerPoints"u8;
    public static ReadOnlySpan<byte> IsNew => "IsNew"u8;
}
