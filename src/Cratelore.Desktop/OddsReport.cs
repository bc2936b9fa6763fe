using Cratelore.Boxes;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Cratelore.Desktop;

/// <summary>
/// Opens one authored box many times without a window through the game's own generation code and
/// prints what one opening gives: per item how often it drops, the coins, gems and power points, and
/// the chance of a new Vrasker per rarity. Each opening starts from the same state (a fresh record, or
/// a copy of the player's own); with <c>--sequential</c> they follow one another on one record and the
/// report says when each rarity's collection was complete. Info logging is off; the player's save and
/// data folder are only read.
/// </summary>
public static class OddsReport
{
    /// <summary>Openings from which a progress bar is shown.</summary>
    public const int ProgressBarFrom = 20_000;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        OddsReportOptions options;
        try
        {
            options = OddsReportOptions.Parse(args);
        }
        catch (UsageException e)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine(OddsReportOptions.Usage);
            return 2;
        }

        using var logScope = Log.Use(new Logger(new WriterLogSink(errors), LogLevel.Warning));
        var seed = options.Seed ?? Environment.TickCount;
        using var randomScope = GlobalRandom.Use(new XorShiftRandom(seed));

        AssetDatabase assets;
        List<BoxConfig> boxes;
        try
        {
            assets = new AssetDatabase(options.ContentDirectory ?? GameLauncher.DefaultContentDirectory(), typeof(MainScene).Assembly, typeof(Scene).Assembly);
            boxes = assets.LoadAll<BoxConfig>();
        }
        catch (AssetLoadException e)
        {
            errors.WriteLine($"The content cannot be read: {e.Message}");
            return 3;
        }

        var box = boxes.FirstOrDefault(b => b.Name == options.Box);
        if (box == null)
        {
            errors.WriteLine($"There is no box named \"{options.Box}\".");
            errors.WriteLine(boxes.Count == 0 ? "The content holds no box." : $"Boxes: {string.Join(", ", boxes.Select(b => b.Name).Order(StringComparer.Ordinal))}");
            return 2;
        }

        if (box is AdBoxConfig)
        {
            errors.WriteLine($"The box \"{box.Name}\" is an advertised box: it never opens, so it gives nothing.");
            return 1;
        }

        PlayerData? record = null;
        var start = "a fresh record";
        if (options.DataDirectory != null)
        {
            var save = new SaveFileStore(Path.GetFullPath(options.DataDirectory)).SavePath;
            if (File.Exists(save))
            {
                try
                {
                    record = SaveFileStore.ReadFile(save);
                    start = $"a copy of the record in {save}";
                }
                catch (Exception e)
                {
                    errors.WriteLine($"The save \"{save}\" cannot be read: {e.Message}");
                    return 2;
                }
            }
            else
            {
                start = $"a fresh record (there is no save in {options.DataDirectory})";
            }
        }

        var catalog = assets.LoadAll<GeneralVraskersDatas>().FirstOrDefault()
            ?? box.RegularItems.Concat(box.BonusItems).OfType<VraskerBoxItemConfig>().Select(v => v.VraskerDatas).FirstOrDefault(c => c != null)
            ?? new GeneralVraskersDatas();
        var bar = options.Openings >= ProgressBarFrom ? new ProgressBar(errors, options.Openings) : null;
        var simulator = new BoxOddsSimulator(box, catalog, record);
        var tally = options.Sequential
            ? simulator.RunSequential(options.Openings, bar == null ? null : bar.Report)
            : simulator.RunIndependent(options.Openings, bar == null ? null : bar.Report);
        new OddsReportWriter(output).Write(tally, options.Sequential, start, seed);
        return 0;
    }
}
