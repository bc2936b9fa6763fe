using Cratelore.Vraskers;

namespace Cratelore.Boxes.UI;

public sealed partial class PowerPointsPanelCountingVisualizer
{
    /// <summary>
    /// One Vrasker's count-up, worked out after its points were added: the old and new points, and the
    /// progress between the requirement of its current level and that of the next, old and new.
    /// The visualizer keeps two and works each new count-up out in the one no running count-up reads.
    /// </summary>
    public sealed class Configuration
    {
        /// <summary>A configuration to be set before it is read.</summary>
        internal Configuration() { }

        public Configuration(PowerPointsPanelCountingVisualizer visualizer, ValidatableUnlockedVraskerData vrasker, int minedPowerPoints) =>
            Set(visualizer, vrasker, minedPowerPoints);

        internal void Set(PowerPointsPanelCountingVisualizer visualizer, ValidatableUnlockedVraskerData vrasker, int minedPowerPoints)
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

        public string VraskerName { get; private set; } = string.Empty;

        public int MinedPowerPoints { get; private set; }

        public ValidatableUnlockedVraskerData UnlockedVraskerData { get; private set; } = null!;

        public int CurrentUpgradeStepPowerPointsRequired { get; private set; }

        public int NextUpgradeStepPowerPointsRequired { get; private set; }

        public int PreviousPowerPoints { get; private set; }

        public int PreviousProgress { get; private set; }

        public int CurrentProgress { get; private set; }

        public int ProgressRequired { get; private set; }

        public float PreviousProgressProportion { get; private set; }

        public float CurrentProgressProportion { get; private set; }

        private static float Proportion(int progress, int required) => required > 0 ? (float)progress / required : 1f;
    }
}
