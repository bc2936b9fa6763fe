using Cratelore.Global.SavingSystem;

namespace Cratelore.SaveProbe;

/// <summary>
/// Whether the save and its backup in a folder both read: one line with the save's coins, and exit
/// status 0 only when both read and nothing was kept aside as unreadable.
/// </summary>
public static class SaveCheck
{
    public static int Run(string directory)
    {
        var store = new SaveFileStore(directory);
        var save = Describe(store.SavePath);
        var backup = Describe(store.BackupPath);
        var aside = Directory.GetFiles(directory, "*.unreadable-*").Length;
        var coins = save == "readable" ? SaveFileStore.ReadFile(store.SavePath).Coins.ToString() : "-";
        Console.WriteLine($"save {save}, backup {backup}, kept aside {aside}, coins {coins}");
        return save == "readable" && backup == "readable" && aside == 0 ? 0 : 1;
    }

    private static string Describe(string path)
    {
        if (!File.Exists(path)) return "missing";
        try
        {
            SaveFileStore.ReadFile(path);
            return "readable";
        }
        catch (Exception e)
        {
            return $"unreadable ({e.Message})";
        }
    }
}
