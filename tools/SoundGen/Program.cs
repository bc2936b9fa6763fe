/*
 * Encodes each named sound from Effects.All as a WAV file, replacing any earlier one, and prints
 * its relative path and length in seconds.
 */
using Cratelore.SoundGen;

// Writes the game's sound effects under content/sounds; the same run writes the same bytes.
var root = args.Length > 0 ? args[0] : FindRepositoryRoot();
var folder = Path.Combine(root, "content", "sounds");
Directory.CreateDirectory(folder);
foreach (var (name, sound) in Effects.All())
{
    var path = Path.Combine(folder, name + ".wav");
    File.WriteAllBytes(path, WavWriter.Encode(sound.Samples, Synth.SampleRate));
    Console.WriteLine($"{Path.GetRelativePath(root, path)}  {sound.Samples.Length / (float)Synth.SampleRate:0.00} s");
}

static string FindRepositoryRoot()
{
    // Climbs from the working directory, so any subfolder works; Parent is null at the top, which
    // ends the loop and reaches the throw.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Cratelore.sln"))) return dir.FullName;
    }

    throw new InvalidOperationException("Run it inside the repository, or pass the repository folder.");
}
