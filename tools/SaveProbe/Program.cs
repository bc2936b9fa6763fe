using Cratelore.SaveProbe;

// Probes the save from outside: "check DIR" after a kill, "damage COUNT CONTENT SEED" over damaged saves.
return args switch
{
    ["check", var directory] => SaveCheck.Run(directory),
    ["damage", var count, var content, var seed] => DamagedSaves.Run(int.Parse(count), content, int.Parse(seed)),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: SaveProbe check DIR | SaveProbe damage COUNT CONTENT_DIR SEED");
    return 2;
}
