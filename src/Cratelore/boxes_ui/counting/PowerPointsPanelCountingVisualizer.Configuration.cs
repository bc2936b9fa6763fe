using Cratelore.Vraskers;

namespace Cratelore.Boxes.UI;

public sealed partial class PowerPointsPanelCountingVisualizer
{
    /// <summary>
    /// One Vrasker's count-up, worked out after its points were added: the old and new points, and the
    /// progress between the requirement of its current level and that of the next, old and new.
    /// </summary>
    public sealed class Configuration
    {
        public Configuration(PowerPointsPanelCountingVisualizer visualizer, ValidatableUnlockedVraskerData vrasker, int minedPowerPoints)
        {
            var table = visualizer._upgradeSystemConfig;
            var level = Math.Clamp(vrasker.PowerLevel, 1, Math.Max(1, table.MaxUpgradeLevel));
            VraskerName = vrasker.NameKey;
            MinedPowerPoints = minedPowerPoints;
            UnlockedVraskerData = vrasker;
            CurrentUpgradeStepPowerPointsRequired = table.GetUpgradeStepInfo(level).PowerPointsRequired;
            // At the last level there is no next step: the bar then stands full.
            NextUpgradeStepPowerPointsRequired = level < table.MaxUpgradeLevel
                ? table.GetUpgradeStepInfo(level + 1).PowerPointsRequired
                : CurrentUpgradeStepPowerPointsRequired;
            var points = vrasker.PowerPoints;
            PreviousPowerPoints = points - minedPowerPoints;
            PreviousProgress = PreviousPowerPoints - CurrentUpgradeStepPowerPointsRequired;
            CurrentProgress = points - CurrentUpgradeStepPowerPointsRequired;
            ProgressRequired = NextUpgradeStepPowerPointsRequired - CurrentUpgradeStepPowerPointsRequired;
            PreviousProgressProportion = Proportion(PreviousProgress, ProgressRequired);
            CurrentProgressProportion = Proportion(CurrentProgress, ProgressRequired);
        }

        public string VraskerName { get; }

        public int MinedPowerPoints { get; }

        public ValidatableUnlockedVraskerData UnlockedVraskerData { get; }

        public int CurrentUpgradeStepPowerPointsRequired { get; }

        public int NextUpgradeStepPowerPointsRequired { get; }

        public int PreviousPowerPoints { get; }

        public int PreviousProgress { get; }

        public int CurrentProgress { get; }

        public int ProgressRequired { get; }

        public float PreviousProgressProportion { get; }

        public float CurrentProgressProportion { get; }

        private static float Proportion(int progress, int required) => required > 0 ? (float)progress / required : 1f;
    }
}
