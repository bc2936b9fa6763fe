namespace Cratelore.BalanceSim;

/// <summary>What one simulated player did until the roster was complete (or the cap was reached), in seconds and in coin values.</summary>
public sealed class RunResult
{
    public bool Completed { get; set; }
    public double Seconds { get; set; }
    public double MiningValue { get; set; }
    public double MiningSeconds { get; set; }
    public int MiningPresses { get; set; }
    public double FreeBoxValue { get; set; }
    public double FreeBoxSeconds { get; set; }
    public int FreeBoxes { get; set; }
    public double PaidBoxValue { get; set; }
    public double PaidBoxSeconds { get; set; }
    public int PaidBoxes { get; set; }
    public double PassValue { get; set; }
    public int PassLevel { get; set; }
    public int TotalTrophies { get; set; }
    public int Unlocked { get; set; }
    public double RoadDoneSeconds { get; set; }
    public double BoxVraskersDoneSeconds { get; set; }
}
